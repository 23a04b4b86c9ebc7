/*
 * Holds the numbers for bids on half-opened stones, the focus view, customer visits and the
 * workshop, with read-only properties over the fields. There is no logic here, so drawing chances,
 * spacing visits and honouring the special value 0 fall to the code that reads them. The two drag
 * areas are references that may be unset.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using Ambervane.Game.Workshop;

namespace Ambervane.Game.Tuning;

// Bidders, customers and the workbench.
public sealed partial class ConfigManager
{
    /// <summary>
    /// Each checkpoint has its own draw, so with these three at a chance of 0.5 a stone opened past
    /// 0.6 has a 1 - 0.5 * 0.5 * 0.5 = 87.5 percent chance of at least one draw succeeding.
    /// </summary>
    [Category("叫价参数"), Range(0.0, 1.0), Description("开窗比例达到这些值时，各自概率判断是否触发叫价。数组按升序排列")]
    internal float[] _bidRatioCheckpoints = [0.2f, 0.4f, 0.6f];

    [Category("叫价参数"), Range(0.0, 1.0), Description("每个节点触发叫价的概率（0~1）")]
    internal float _bidChancePerCheckpoint = 0.5f;

    /// <summary>
    /// A stone estimated at 1000 draws bids from 800 to 1500 at the defaults, so an offer can lie
    /// below the estimate.
    /// </summary>
    [Category("叫价参数"), Range(0.0, 3.0), Description("叫价价格 = 当前估值 × 随机倍率，此为下限")]
    internal float _bidPriceMinMultiplier = 0.8f;

    [Category("叫价参数"), Range(0.0, 3.0), Description("叫价价格 = 当前估值 × 随机倍率，此为上限")]
    internal float _bidPriceMaxMultiplier = 1.5f;

    /// <summary>
    /// With one draw at each of the three default checkpoints, a limit of 3 cannot cut anything
    /// off; it starts to matter with a fourth.
    /// </summary>
    [Category("叫价参数"), Range(0, 100), Description("同一颗原石最多触发几次叫价（0 = 无限）")]
    internal int _bidMaxOffersPerStone = 3;

    [Range(-32768, 32767)]
    internal int _focusSortOrder = 4;

    [Range(1.0, 10.0), Description("进入聚焦时相机的缩放倍率（1.5 = 150%）")]
    internal float _focusZoomScale = 1.5f;

    [Category("顾客光临参数"), Range(1, 50), Description("每天随机多少位顾客来购买成品首饰")]
    internal int _dailyVisitCount = 3;

    /// <summary>
    /// Keep this no greater than the maximum below. At the defaults, the two gaps between three
    /// customers take 30 to 60 seconds together.
    /// </summary>
    [Category("顾客光临参数"), Range(0.0, 600.0), Description("顾客到达的最小间隔（秒）")]
    internal float _visitIntervalMin = 15;

    [Category("顾客光临参数"), Range(0.0, 600.0), Description("顾客到达的最大间隔（秒）")]
    internal float _visitIntervalMax = 30;

    [Category("工坊参数"), Range(0.0, 10.0), Description("购买原石后在工坊内随机放置的半径范围")]
    internal float _workshopSpawnRadius = 3;

    /// <summary>
    /// Null until assigned, and the property passes that null on, so readers must allow for it.
    /// </summary>
    [Category("工坊参数"), Description("商店展台的拖拽约束区域")]
    internal DragArea? _shopDragArea;

    [Category("工坊参数"), Description("工坊工作台的拖拽约束区域")]
    internal DragArea? _workDragArea;

    public float[] BidRatioCheckpoints => _bidRatioCheckpoints;
    public float BidChancePerCheckpoint => _bidChancePerCheckpoint;
    public float BidPriceMinMultiplier => _bidPriceMinMultiplier;
    public float BidPriceMaxMultiplier => _bidPriceMaxMultiplier;
    public int BidMaxOffersPerStone => _bidMaxOffersPerStone;
    public int FocusSortOrder => _focusSortOrder;
    public float FocusZoomScale => _focusZoomScale;
    public int DailyVisitCount => _dailyVisitCount;
    public float VisitIntervalMin => _visitIntervalMin;
    public float VisitIntervalMax => _visitIntervalMax;
    public float WorkshopSpawnRadius => _workshopSpawnRadius;
    public DragArea? ShopDragArea => _shopDragArea;
    public DragArea? WorkDragArea => _workDragArea;
}
