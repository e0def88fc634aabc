/*
 * Drains SDL's event queue on each call of Pump and sorts the events: HandleInput turns keys,
 * text, mouse and fingers into InputFeed calls, and what it declines goes to HandleWindow, which
 * quits, measures the window again or tells the engine of focus and low memory. Positions are
 * converted from SDL's top-down coordinates to pixels with y running up. The finger table is kept
 * between pumps, since a touch spans many events.
 */
using SDL;
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tessu.Desktop;

/// <summary>Passes the system's events on to the engine.</summary>
internal sealed unsafe class EventPump(GameWindow window, Action quit)
{
    private readonly Dictionary<SDL_FingerID, int> fingers = [];

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (!HandleInput(next))
            {
                HandleWindow(next.Type);
            }
        }
    }

    private static void Report(KeyCode key, bool down)
    {
        if (key == KeyCode.None)
        {
            return;
        }

        if (down)
        {
            InputFeed.KeyDown(key);
        }
        else
        {
            InputFeed.KeyUp(key);
        }
    }

    private bool HandleInput(SDL_Event e)
    {
        switch (e.Type)
        {
            // Has to precede the general key case, or this press of Return would reach the engine
            // as well; its release still does. Auto-repeats are swallowed, so holding the keys
            // toggles only once.
            case SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_RETURN && (e.key.mod & SDL_Keymod.SDL_KMOD_LALT) != 0:
                if (!e.key.repeat)
                {
                    window.ToggleFullScreen();
                }

                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Report(KeyMap.OfKey(e.key.key), e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Text(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                InputFeed.Composition(e.edit.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputFeed.MouseMove(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                Report(KeyMap.OfButton(e.button.Button), e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                ReportFinger(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                ReportFinger(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                ReportFinger(e.tfinger, TouchPhase.Ended);
                break;
            default:
                return false;
        }

        return true;
    }

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED:
                window.Measure();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                Log.Guard(() => Host.FocusChanged.Invoke(true));
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // Comes before the handlers, so that they run with held input already let go.
                InputFeed.ReleaseAll();
                Log.Guard(() => Host.FocusChanged.Invoke(false));
                break;
            case SDL_EVENT_LOW_MEMORY:
                Log.Guard(Host.LowMemory.Invoke);
                break;
        }
    }

    /// <summary>The first finger down arrives as the mouse as well, so only the others are reported as touches.</summary>
    private void ReportFinger(SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        if (phase == TouchPhase.Began)
        {
            // Takes the lowest number not in use: with 0 and 2 held, the candidates 0 to 2 leave
            // 1. Having one candidate more than there are fingers held guarantees a free one.
            fingers[finger.fingerID] = Enumerable.Range(0, fingers.Count + 1).Except(fingers.Values).First();
        }

        // An unknown finger yields the default 0, the same as the first finger, so neither is
        // reported.
        if (fingers.GetValueOrDefault(finger.fingerID) is > 0 and var id)
        {
            InputFeed.Touch(id, phase, new Vector2(finger.x * window.Size.X, (1 - finger.y) * window.Size.Y));
        }

        if (phase == TouchPhase.Ended)
        {
            // The number is freed only after the end has been reported with it.
            fingers.Remove(finger.fingerID);
        }
    }

    /// <summary>
    /// The - 1 puts the top row at Size.Y - 1 rather than outside the window: at height 1080 and
    /// density 1, y 0 becomes 1079 and y 1079 becomes 0.
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new(x * window.PixelDensity, window.Size.Y - 1 - (y * window.PixelDensity));
}
