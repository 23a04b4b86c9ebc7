using Ambervane.Game.Stones;
using Ambervane.Harness;

namespace Ambervane.Tools.Bench;

/// <summary>Grinds with the large brush under the loupe, fast enough for the most stamps that a frame allows.</summary>
internal sealed class Scratching(FrameRecorder recorder, GameDriver player)
{
    /// <summary>Short of the whole, so that each stone is saved with a worn shell.</summary>
    private const float Until = 0.8f;

    private readonly List<FrameCost> _frames = [];
    private readonly List<double> _uploads = [];

    public void Measure(List<JadeiteRough> stones)
    {
        stones.ForEach(Grind);
        Figures.Print("scratch.frames", _frames.Count);
        Figures.Print("frame.scratch.ms", _frames.Select(frame => frame.Whole).Median());
        Figures.Print("update.scratch.p99.ms", _frames.Select(frame => frame.Update).Percentile(99));
        Figures.Print("scratch.upload.max.pixels", _uploads.Max());

        // Dust and floating texts are made only now and then: they show in the mean and not in the median.
        Figures.Print("scratch.alloc.update.median.bytes", _frames.Select(frame => frame.UpdateBytes).Median());
        Figures.Print("scratch.alloc.frame.median.bytes", _frames.Select(frame => frame.WholeBytes).Median());
        Figures.Print("scratch.alloc.frame.mean.bytes", _frames.Average(frame => frame.WholeBytes));
    }

    private void Grind(JadeiteRough stone)
    {
        player.Focus(stone);
        player.Click("Large");
        foreach (var point in Strokes(stone.ShellCollider!.Bounds).TakeWhile(_ => player.Shell.OpenedRatio < Until))
        {
            if (Pointer.Held) MoveTo(point.OnScreen());
            else player.Stage.Press(point.OnScreen());
            if (player.Popup == null) continue;
            player.Stage.Release();
            player.Click("Decline");
        }
        player.Stage.Release();
        player.Click("PutDown");
    }

    /// <summary>Only a frame that wears the shell counts. One that ends in a bid is a dialog's, and counts toward the worst.</summary>
    private void MoveTo(Vector2 point)
    {
        var picture = player.Shell.RuntimeTexture!;
        var version = picture.Version;
        player.Stage.MoveTo(point);
        if (picture.Version == version || player.Popup != null) return;
        _frames.Add(recorder.Frames[^1]);
        _uploads.Add(picture.ChangedSince(version).Area);
    }

    private IEnumerable<Vector2> Strokes(Rect box)
    {
        var (step, pitch) = (player.Shell.brushSpacing * player.Shell.maxStampsPerFrame, player.Shell.brushRadius / 4);
        for (var row = 0; row * pitch < box.Height; row++)
        {
            for (var along = 0f; along < box.Width; along += step)
            {
                yield return new(row % 2 == 0 ? box.XMin + along : box.XMax - along, box.YMax - row * pitch);
            }
        }
    }
}
