using static SDL.SDL_EventType;

namespace Ambervane.Desktop;

internal static class PointerEvents
{
    /// <summary>Queues an event of the mouse, a finger or the window's focus, and ignores any other.</summary>
    /// <param name="isTouchScreen">Whether a touch device's fingers point at places on the screen.</param>
    public static void Forward(in SDL_Event news, ScreenUnits units, PointerQueue queue, Func<SDL_TouchID, bool> isTouchScreen)
    {
        switch (news.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                queue.Move(units.FromWindowUnits(news.motion.x, news.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when news.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.Press(units.FromWindowUnits(news.button.x, news.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when news.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.Release(units.FromWindowUnits(news.button.x, news.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                queue.Scroll(news.wheel.y);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                queue.WindowFocus(news.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                // A laptop's touchpad reports fingers too, but they point at nothing on the screen.
                if (isTouchScreen(news.tfinger.touchID)) Forward(news.tfinger, units, queue);
                break;
        }
    }

    public static bool IsTouchScreen(SDL_TouchID device) => SDL_GetTouchDeviceType(device) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    private static void Forward(in SDL_TouchFingerEvent touch, ScreenUnits units, PointerQueue queue)
    {
        var (finger, position) = ((ulong)touch.fingerID, units.FromFractions(touch.x, touch.y));
        if (touch.type == SDL_EVENT_FINGER_DOWN) queue.FingerDown(finger, position);
        else if (touch.type == SDL_EVENT_FINGER_MOTION) queue.FingerMove(finger, position);
        else queue.FingerUp(finger, position, cancelled: touch.type == SDL_EVENT_FINGER_CANCELED);
    }
}
