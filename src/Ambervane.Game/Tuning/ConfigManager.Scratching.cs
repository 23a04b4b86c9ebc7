/*
 * Holds the numbers for opening stone shells: automatic completion, windows and cracks opened in
 * advance, particle timing and brush sizes. The properties pass the fields on without checking or
 * clamping them, so limits that come in pairs have to be kept in order by whoever tunes them.
 * GetBrushRadius maps a brush size to one of the three radii.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using Ambervane.Game.Scratching;

namespace Ambervane.Game.Tuning;

// How shells open. Lengths are world units.
public sealed partial class ConfigManager
{
    /// <summary>
    /// Code that uses this has to test for 0 first, since a plain "ratio reached" check would hold
    /// at once for 0 instead of being off.
    /// </summary>
    [Category("开窗自动完成"), Range(0.0, 1.0), Description("开窗比例达到此值后自动补全剩余石壳（0 = 禁用）")]
    internal float _autoCompleteScratchRatio = 0.9f;

    [Category("预开窗参数"), Description("生成原石时是否在石壳上随机预开窗口")]
    internal bool _presetWindowEnabled = true;

    [Category("预开窗参数"), Range(0.0, 1.0), Description("每颗原石独立判定是否预开窗的概率")]
    internal float _presetWindowProbability = 0.5f;

    /// <summary>
    /// The ranges of the two limits overlap, allowing for instance 5 here and 2 above it, so change
    /// them together and keep this one the smaller.
    /// </summary>
    [Category("预开窗参数"), Range(0, 5), Description("每颗原石预开窗口数量下限")]
    internal int _minPresetWindows = 1;

    [Category("预开窗参数"), Range(0, 10), Description("每颗原石预开窗口数量上限")]
    internal int _maxPresetWindows = 2;

    [Category("预开窗参数"), Range(0.05, 2.0), Description("预开裂缝最短路径长度（世界单位）")]
    internal float _minCrackLength = 0.2f;

    [Category("预开窗参数"), Range(0.1, 5.0), Description("预开裂缝最长路径长度（世界单位）")]
    internal float _maxCrackLength = 0.8f;

    /// <summary>
    /// At the defaults, the shortest crack is 0.2 / 0.04 = 5 times as long as it is wide. Raising
    /// the width alone makes short cracks look like blots.
    /// </summary>
    [Category("预开窗参数"), Range(0.005, 0.3), Description("裂缝开口宽度（世界单位），越小越细")]
    internal float _crackWidth = 0.04f;

    [Category("预开窗参数"), Range(0.0, 2.0), Description("路径方向 Perlin 噪声扰动幅度，0 = 直线，越大越蜿蜒")]
    internal float _crackWander = 0.8f;

    [Category("预开窗参数"), Range(0.0, 1.0), Description("裂缝边缘噪声扰动（0~1），0 = 光滑，1 = 锯齿状")]
    internal float _crackEdgeRoughness = 0.3f;

    /// <summary>
    /// The chance applies at each step and so adds up along the path: over ten independent steps,
    /// 0.08 gives at least one branch about 57 percent of the time.
    /// </summary>
    [Category("预开窗参数"), Range(0.0, 0.5), Description("每步产生分支的概率，0 = 无分支")]
    internal float _crackBranchChance = 0.08f;

    /// <summary>
    /// At 0.1 seconds, continuous scratching yields at most about ten bursts a second.
    /// </summary>
    [Category("粒子特效"), Range(0.0, 1.0), Description("两次开窗粒子之间的最小时间间隔（秒）。值越小粒子越密集，0 = 每次刮擦都生成")]
    internal float _particleCooldown = 0.1f;

    /// <summary>
    /// This is a radius, so a stroke comes out twice as wide: 0.15 opens a band of 0.3 units.
    /// </summary>
    [Category("笔刷尺寸预设"), Range(0.05, 2.0), Description("小号笔刷在世界空间中的半径")]
    internal float _brushRadiusSmall = 0.15f;

    [Category("笔刷尺寸预设"), Range(0.05, 2.0), Description("中号笔刷在世界空间中的半径")]
    internal float _brushRadiusMedium = 0.3f;

    [Category("笔刷尺寸预设"), Range(0.05, 2.0), Description("大号笔刷在世界空间中的半径")]
    internal float _brushRadiusLarge = 0.5f;

    [Category("笔刷尺寸预设"), Description("退出聚焦时重置到的默认笔刷尺寸档位")]
    internal BrushSize _defaultBrushSize = BrushSize.Medium;

    public float AutoCompleteScratchRatio => _autoCompleteScratchRatio;
    public bool PresetWindowEnabled => _presetWindowEnabled;
    public float PresetWindowProbability => _presetWindowProbability;
    public int MinPresetWindows => _minPresetWindows;
    public int MaxPresetWindows => _maxPresetWindows;
    public float MinCrackLength => _minCrackLength;
    public float MaxCrackLength => _maxCrackLength;
    public float CrackWidth => _crackWidth;
    public float CrackWander => _crackWander;
    public float CrackEdgeRoughness => _crackEdgeRoughness;
    public float CrackBranchChance => _crackBranchChance;
    public float ParticleCooldown => _particleCooldown;
    public float BrushRadiusSmall => _brushRadiusSmall;
    public float BrushRadiusMedium => _brushRadiusMedium;
    public float BrushRadiusLarge => _brushRadiusLarge;
    public BrushSize DefaultBrushSize => _defaultBrushSize;

    /// <summary>
    /// Medium has no case of its own and shares the default with undefined values. A size added to
    /// the enum gets the medium radius until it has a case here.
    /// </summary>
    public float GetBrushRadius(BrushSize size) => size switch
    {
        BrushSize.Large => _brushRadiusLarge,
        BrushSize.Small => _brushRadiusSmall,
        _ => _brushRadiusMedium,
    };
}
