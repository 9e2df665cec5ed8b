using Vornhalix.Engine;

namespace Vornhalix.App.Title;

/// <summary>Puts the title screen into the engine's scene: it feeds it the frame's input and draws it in window pixels.</summary>
internal sealed class TitleScreenView : Renderer
{
    /// <summary>The preference that keeps the name between runs.</summary>
    public const string NAME_PREFERENCE = "username";

    private TitleScreen? _screen;
    private (int Width, int Height) _size;

    /// <summary>Builds the title screen's scene: a camera and the screen, with the name it starts with.</summary>
    public static TitleScreen Build()
    {
        var name = Preferences.GetString(NAME_PREFERENCE);
        var camera = new SceneObject("Title camera").AddComponent<Camera>();
        camera.ClearColor = Color.FromArgb(0xFF14171C);
        var screen = new TitleScreen(name);
        new SceneObject("Title screen").AddComponent<TitleScreenView>()._screen = screen;
        return screen;
    }

    protected override void OnUpdate()
    {
        if (_screen is not { } screen)
            return;
        var size = (Screen.Width, Screen.Height);
        if (size != _size)
        {
            _size = size;
            screen.Resize(size.Width, size.Height, Screen.PixelDensity);
        }
        var pointer = Engine.Input.PointerPosition;
        if (Engine.Input.WasButtonPressed(PointerButton.Left))
            screen.PointerDown(pointer.X, pointer.Y);
        if (Engine.Input.WheelDelta.Y != 0)
            screen.Wheel(Engine.Input.WheelDelta.Y, pointer.X, pointer.Y);
        if (Engine.Input.CompositionText != screen.Composition)
            screen.Composing(Engine.Input.CompositionText);
        if (Engine.Input.TypedText.Length > 0)
            screen.TextTyped(Engine.Input.TypedText);
        if (Engine.Input.WasKeyPressed(Key.Backspace, includeRepeats: true))
            screen.EraseLast();
        if (Engine.Input.WasKeyPressed(Key.Enter) || Engine.Input.WasKeyPressed(Key.Escape))
            screen.Blur();
        if (screen.Name != Preferences.GetString(NAME_PREFERENCE))
            Preferences.SetString(NAME_PREFERENCE, screen.Name);
        if (screen.IsDirty)
            MarkChanged();
    }

    public override void Draw(DrawContext context)
    {
        if (_screen is null)
            return;
        // The screen lays itself out in window pixels, not in world units.
        context.Canvas.ResetMatrix();
        _screen.Draw(context.Canvas);
    }
}
