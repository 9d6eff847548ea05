namespace Kavrin.Engine.Sdl;

/// <summary>Turns window events into the engine's input. SDL reports the first finger on a touch screen as a mouse.</summary>
internal sealed class InputReader(GameWindow window, InputQueue input)
{
    private bool _held;

    public void Read(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(Locate(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(Locate(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Release(e.button);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !_held:
                input.Move(Pointer.Nowhere);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _held = false;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN
            or SDL_EventType.SDL_EVENT_KEY_UP when e.key.key == SDL_Keycode.SDLK_ESCAPE:
                input.SetBackKey(e.key.down);
                break;
        }
    }

    private void Press(Vector2 position)
    {
        if (position == Pointer.Nowhere)
            return;
        _held = true;
        input.Press(position);
    }

    private void Release(in SDL_MouseButtonEvent button)
    {
        _held = false;
        input.Release();

        // A lifted finger hovers over nothing.
        input.Move(button.which == SDL_TOUCH_MOUSEID ? Pointer.Nowhere : Locate(button.x, button.y));
    }

    /// <summary>Beside the game the pointer is nowhere, except in a drag, which may stray outside.</summary>
    private Vector2 Locate(float x, float y)
    {
        var (letterbox, pixel) = (window.Letterbox, window.ToPixels(x, y));
        return _held || letterbox.Area.Contains(pixel) ? letterbox.ToScreen(pixel) : Pointer.Nowhere;
    }
}
