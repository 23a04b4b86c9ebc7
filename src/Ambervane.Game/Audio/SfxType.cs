namespace Ambervane.Game.Audio;

/// <summary>The sound effects, named as their files are. One whose name ends in "_LP" loops.</summary>
public enum SfxType
{
    None,
    UIclick,
    Talk,
    Income,
    Pay,
    Blueprint_Open,
    Blueprint_Click,
    Blueprint_Close,
    Blueprint_Move,
    Machine_Working_LP,
    CutStone,
    GetStone,
    ClickStone,
    SetStone,
    StartGame,
    OpenStore,
    CloseStore,
    GuideClick,
}
