namespace Ambervane.Harness;

/// <summary>What a hand does with the mouse. Points are screen pixels from the bottom left.</summary>
public static class Gestures
{
    /// <summary>Where a world point is on screen.</summary>
    public static Vector2 OnScreen(this Vector2 worldPoint) => Camera.Main!.WorldToScreen(worldPoint);

    extension(Stage stage)
    {
        public void MoveTo(Vector2 point)
        {
            stage.Host.Pointer.Move(point);
            stage.Step();
        }

        public void Press(Vector2 point)
        {
            stage.Host.Pointer.Press(point);
            stage.Step();
        }

        public void Release()
        {
            stage.Host.Pointer.Release(Pointer.Position);
            stage.Step();
        }

        public void Click(Vector2 point)
        {
            stage.Press(point);
            stage.Release();
        }

        /// <summary>Clicks the middle of an element, which must be showing and not covered.</summary>
        public void Click(Element element)
        {
            var middle = element.RectTransform.WorldRect.Center;
            var hit = EventSystem.HitTest(middle);
            if (hit?.Transform.IsUnder(element.Transform) != true)
            {
                throw new InvalidOperationException($"A click on {element} hits {hit?.ToString() ?? "nothing"}.");
            }
            stage.Click(middle);
        }

        public void DoubleClick(Vector2 point)
        {
            stage.Click(point);
            stage.Click(point);
        }

        /// <summary>Moves in a straight line from where the pointer is, pressed or not.</summary>
        public void GlideTo(Vector2 point, int frames)
        {
            var from = Pointer.Position;
            for (var i = 1; i <= frames; i++) stage.MoveTo(Vector2.Lerp(from, point, (float)i / frames));
        }

        public void Drag(Vector2 from, Vector2 to, int frames = 10)
        {
            stage.Press(from);
            stage.GlideTo(to, frames);
            stage.Release();
        }

        public void Scroll(float notches)
        {
            stage.Host.Pointer.Scroll(notches);
            stage.Step();
        }
    }
}
