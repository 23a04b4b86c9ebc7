/*
 * Feeds hand-made SDL events through PointerEvents.Forward into the pointer of a test stage, then
 * steps frames and checks what Pointer reports. Send does not step the game; Frame advances it by
 * one step and describes the result, and Watch repeats that. Events sent before the next Frame or
 * Watch therefore all fall between two frames.
 */
using static SDL.SDL_EventType;

namespace Ambervane.Desktop.Tests;

/// <summary>The system's events for the mouse, fingers and focus, as the game's frames see them.</summary>
public sealed class PointerEventsTests : IDisposable
{
    /// <summary>A screen at twice the pixel density, 1280 by 720 real pixels.</summary>
    private static readonly ScreenUnits Sharp = new(2, 1280, 720);

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Clicks_between_two_frames_come_one_edge_a_frame_each_at_its_own_real_pixel()
    {
        // 10, 20 becomes 10 * 2 + 0.5 = 20.5 and 720 - 20 * 2 - 0.5 = 679.5. Both edges arrive
        // before one frame, so each must get a frame of its own for the click to be seen.
        Send(Motion(10, 20), Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 20), Button(SDL_EVENT_MOUSE_BUTTON_UP, 10, 20));
        // The right button's press would read 400.5 679.5; the expected list has no such entry, so
        // only the left button may drive this state.
        Send(Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 200, 20, SDLButton.SDL_BUTTON_RIGHT), Motion(300, 100));
        Send(Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 300, 100), Button(SDL_EVENT_MOUSE_BUTTON_UP, 300, 100, SDLButton.SDL_BUTTON_RIGHT));
        Send(Button(SDL_EVENT_MOUSE_BUTTON_UP, 300, 100));

        // Each unit is two pixels, rows count from the bottom, and a point is the middle of its pixel.
        Assert.Equal(["down 20.5 679.5", "up 20.5 679.5", "down 600.5 519.5", "up 600.5 519.5", "free 600.5 519.5"], Watch(5));
    }

    [Fact]
    public void The_wheel_turns_in_the_frame_after_it_with_its_own_sign()
    {
        Send(Wheel(0, 1));
        Assert.Equal(1, Frame().Scroll);
        // -1 and -2 add up to -3, and the sideways 3 adds nothing.
        Send(Wheel(0, -1), Wheel(0, -2), Wheel(3, 0));
        Assert.Equal(-3, Frame().Scroll);
        Assert.Equal(0, Frame().Scroll);
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_a_held_button_once()
    {
        Send(Button(SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 20), Focus(SDL_EVENT_WINDOW_FOCUS_LOST));
        // The focus loss already gave the up, so this late release must not give another.
        Send(Focus(SDL_EVENT_WINDOW_FOCUS_GAINED), Button(SDL_EVENT_MOUSE_BUTTON_UP, 10, 20));
        Assert.Equal(["down 20.5 679.5", "up 20.5 679.5", "free 20.5 679.5", "free 20.5 679.5"], Watch(4));
    }

    [Fact]
    public void Fingers_on_a_touch_screen_are_numbered_from_0_and_a_touchpads_are_left_out()
    {
        const ulong screen = 7, pad = 8;
        Send(Finger(SDL_EVENT_FINGER_DOWN, pad, 1, 0.5f, 0.5f));
        Assert.Equal(["free 0 0"], Watch(1));
        // Numbers follow the order of arrival, not the ids 900 and 31. A quarter from the top is
        // 720 - 180 = 540 from the bottom. The second finger reads Began only in the second frame,
        // because the two presses are spread over two frames.
        Send(Finger(SDL_EVENT_FINGER_DOWN, screen, 900, 0.25f, 0.25f), Finger(SDL_EVENT_FINGER_DOWN, screen, 31, 0.75f, 0.5f));
        Assert.Equal(["down 320 540", "held 320 540"], Watch(2));
        Assert.Equal([new(0, TouchPhase.Stationary, new(320, 540), default), new(1, TouchPhase.Began, new(960, 360), default)],
            Pointer.Touches);

        // The pointer followed the cancelled first finger, so it reads up. Touches are listed by
        // number, though finger 1's motion was sent first.
        Send(Finger(SDL_EVENT_FINGER_MOTION, screen, 31, 1, 0.5f), Finger(SDL_EVENT_FINGER_CANCELED, screen, 900, 0.25f, 0.25f));
        Assert.Equal(["up 320 540"], Watch(1));
        Assert.Equal([TouchPhase.Cancelled, TouchPhase.Moved], Pointer.Touches.Select(touch => touch.Phase));

        // Hides the class's Send: here the density is 1, and only the screen device passes as a
        // touch screen.
        void Send(params SDL_Event[] events)
        {
            var units = new ScreenUnits(1, 1280, 720);
            foreach (var news in events) PointerEvents.Forward(news, units, _stage.Host.Pointer, device => device == (SDL_TouchID)screen);
        }
    }

    private void Send(params SDL_Event[] events)
    {
        foreach (var news in events)
        {
            // The mouse and focus tests have no touch device to ask about, so asking fails them.
            PointerEvents.Forward(news, Sharp, _stage.Host.Pointer, _ => throw new InvalidOperationException("No finger was sent."));
        }
    }

    private (float Scroll, string Pointer) Frame()
    {
        _stage.Step();
        var state = Pointer.Pressed ? "down" : Pointer.Released ? "up" : Pointer.Held ? "held" : "free";
        return (Pointer.Scroll, FormattableString.Invariant($"{state} {Pointer.Position.X} {Pointer.Position.Y}"));
    }

    /// <summary>
    /// Spreading the lazy query into the list runs it here, one game step per entry.
    /// </summary>
    private List<string> Watch(int frames) => [.. Enumerable.Range(0, frames).Select(_ => Frame().Pointer)];

    private static SDL_Event Motion(float x, float y)
    {
        var news = Of(SDL_EVENT_MOUSE_MOTION);
        (news.motion.x, news.motion.y) = (x, y);
        return news;
    }

    private static SDL_Event Button(SDL_EventType type, float x, float y, SDLButton button = SDLButton.SDL_BUTTON_LEFT)
    {
        var news = Of(type);
        (news.button.x, news.button.y, news.button.button) = (x, y, (byte)button);
        return news;
    }

    private static SDL_Event Wheel(float x, float y)
    {
        var news = Of(SDL_EVENT_MOUSE_WHEEL);
        (news.wheel.x, news.wheel.y) = (x, y);
        return news;
    }

    private static SDL_Event Focus(SDL_EventType type) => Of(type);

    private static SDL_Event Finger(SDL_EventType type, ulong device, ulong finger, float x, float y)
    {
        var news = Of(type);
        (news.tfinger.touchID, news.tfinger.fingerID, news.tfinger.x, news.tfinger.y) = ((SDL_TouchID)device, (SDL_FingerID)finger, x, y);
        return news;
    }

    /// <summary>
    /// SDL_Event is a union whose members begin with the type, so filling in motion or button
    /// afterwards keeps it.
    /// </summary>
    private static SDL_Event Of(SDL_EventType type) => new() { type = (uint)type };
}
