using Vornhalix.Common.WebApi;
using Vornhalix.Engine;
using Vornhalix.Engine.Events;
using Vornhalix.Engine.Platform;
using Vornhalix.Engine.Ui;
using Vornhalix.Framework.Presentation.Layout;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Editors.Models;

/// <summary>Opens the model shown by the card it sits on in the model editor when the card is clicked.</summary>
public sealed class OpenInModelEditor : Behaviour, IClickHandler, ICursorSource
{
    protected override void OnWake()
    {
        // The card's own surface takes the pointer, so the whole card is the button.
        if (GetComponent<Widget>() is { } surface)
            surface.HitTarget = true;
    }

    public CursorShape? Cursor => CursorShape.Hand;

    public void OnClick(PointerRecord pointer)
    {
        if (GetComponent<ModelDataModelVM>()?.Model is not { } model)
            return;
        var screen = SceneObject;
        while (screen.Parent.IsAlive() && screen.GetComponent<ViewFill>() is null)
            screen = screen.Parent!;
        ModelEditorOpening.Open(model, screen);
    }
}
