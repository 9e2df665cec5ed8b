using Vornhalix.Engine;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Layout;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Models;

/// <summary>Opens the model shown by the card it sits on in the model editor when the card is clicked.</summary>
public sealed class OpenInModelEditor : Behaviour
{
    private Pressable? _press;

    protected override void OnWake()
    {
        // The card's own surface takes the pointer, so the whole card is the button.
        if (GetComponent<Widget>() is { } surface)
            surface.HitTarget = true;
        _press = GetComponent<Pressable>() ?? SceneObject.AddComponent<Pressable>();
        _press.Clicked += Open;
    }

    protected override void OnDestroyed()
    {
        if (_press.IsAlive())
            _press.Clicked -= Open;
    }

    private void Open()
    {
        if (GetComponent<ModelDataModelVM>()?.Model is not { } model)
            return;
        var screen = SceneObject;
        while (screen.Parent.IsAlive() && screen.GetComponent<ViewFill>() is null)
            screen = screen.Parent!;
        ModelEditorOpening.Open(model, screen);
    }
}
