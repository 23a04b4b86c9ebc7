using static SDL.SDL_EventType;

namespace Ambervane.Desktop;

internal static class PointerEvents
{
    /// <summary>Queues an event of the mouse, a finger or the window's focus, and ignores any other.</summary>
    public static void Forward(in SDL_Event news, Window window, PointerQueue queue)
    {
        switch (news.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                queue.Move(window.FromWindowUnits(news.motion.x, news.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when news.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.Press(window.FromWindowUnits(news.button.x, news.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when news.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.Release(window.FromWindowUnits(news.button.x, news.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                queue.Scroll(news.wheel.y);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                queue.WindowFocus(news.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Forward(news.tfinger, window, queue);
                break;
        }
    }

    private static void Forward(in SDL_TouchFingerEvent touch, Window window, PointerQueue queue)
    {
        // A laptop's touchpad reports fingers too, but they point at nothing on the screen.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT) return;
        var (finger, position) = ((ulong)touch.fingerID, window.FromFractions(touch.x, touch.y));
        if (touch.type == SDL_EVENT_FINGER_DOWN) queue.FingerDown(finger, position);
        else if (touch.type == SDL_EVENT_FINGER_MOTION) queue.FingerMove(finger, position);
        else queue.FingerUp(finger, position, cancelled: touch.type == SDL_EVENT_FINGER_CANCELED);
    }
}
