/*
 * Draws a panel of the shell's scratching and value figures whenever OnDebugGui is called. The
 * shell is looked up once, on creation, and its properties are read afresh on each draw, so
 * nothing is cached or changed here.
 */
using static System.FormattableString;

namespace Ambervane.Game.Scratching;

/// <summary>Lists every figure of the shell on the same object, for developers.</summary>
public sealed class DebugHUD : Component, IDebugPanel
{
    private ShellScratchReveal? _shell;

    public void OnDebugGui(DebugGui gui)
    {
        // The pattern fails for a missing shell as well as a destroyed one, and the panel is then
        // left out.
        if (_shell is not { IsDestroyed: false } shell) return;
        gui.BeginArea(new(10, 10, 320, Screen.Height));
        gui.Box(new(-5, -5, 330, 420));

        gui.Label("═══ 开窗统计 ═══", bold: true);
        // OpenedRatio is a fraction, so 0.25 shows as 25.0%. Invariant keeps the decimal point the
        // same in every culture.
        gui.Label(Invariant($"开窗比例: {shell.OpenedRatio * 100:F1}%  ({shell.OpenedPixelCount}/{shell.TotalScratchablePixels})"));
        gui.Space(4);
        gui.Label($"玻: {shell.RevealedBo}  糯: {shell.RevealedNuo}  豆: {shell.RevealedDou}");
        gui.Label($"色带: {shell.RevealedColorBand}  种水色带合计: {shell.TotalRevealedJadeTypes}");
        gui.Label($"小裂: {shell.RevealedSmallCrack}  大裂: {shell.RevealedBigCrack}  石壳裂: {shell.RevealedShellCrack}");
        gui.Label($"裂合计: {shell.TotalRevealedCracks}");
        gui.Space(8);

        gui.Label("═══ 原石价值 ═══", bold: true);
        gui.Label(Invariant($"原石价值: {shell.StoneValue:F2}"));
        gui.Label(Invariant($"购买价: {shell.PurchasePrice:F2}"));
        gui.Label(Invariant($"已开价值: {shell.TotalRevealedValue:F2}"));
        gui.Label(Invariant($"风险系数: {shell.RiskCoefficient:F2}"));
        gui.Label(Invariant($"裂惩罚: {shell.CrackPenaltyCoefficient:F2}"));
        gui.Label($"已开块数: {shell.FullyOpenedBlockCount}");
    }

    protected override void OnCreate() => _shell = SceneObject.Get<ShellScratchReveal>();
}
