using static Ambervane.Engine.Tests.Fixtures;

namespace Ambervane.Engine.Tests.Rendering;

public sealed class RehearsalTests : IDisposable
{
    private readonly Stage _stage = WithCamera();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_rehearsal_paints_a_switched_off_camera_once_and_leaves_no_trace_of_a_hidden_branch_on_screen()
    {
        Tile(Color.Green, side: 40);
        var view = new RenderTexture(8, 8);
        var loupe = new SceneObject("Loupe").Add(new Camera { Target = view, Enabled = false });
        var glass = Box(NewCanvas(), width: 4000, height: 4000, color: Color.Red).Add<RoundMask>().SceneObject;
        glass.SetActive(false);
        _stage.Step();

        Frame.Rehearse(loupe, glass.Transform);
        var seen = Center(new Snapshot());
        var painted = view.ReadPixels(view.Whole)[0];

        Assert.Equal(Color.Green.ToBytes(), seen);
        Assert.Equal(Color.Green.ToBytes(), painted);

        // Once only: the camera stays off.
        Tile(Color.Red, order: 1, side: 40);
        _stage.Step();
        _ = new Snapshot();
        Assert.Equal(Color.Green.ToBytes(), view.ReadPixels(view.Whole)[0]);
    }

    private static Color32 Center(Snapshot snapshot) => snapshot[Screen.Size / 2];
}
