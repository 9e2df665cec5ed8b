using Vornhalix.Data;
using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>Hands the priority list to the back-button service and raises it when Escape is let go.</summary>
public sealed class BackButtonInputModule : Behaviour
{
    /// <summary>The ids that rank back-button handlers; later ids are asked first.</summary>
    public string[] PriorityIds { get; set; } = [];

    /// <inheritdoc />
    protected override void OnStart() => Locator.Get<BackButtonService>().PriorityIds = PriorityIds;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Input.WasKeyReleased(Key.Escape))
        {
            Locator.Get<BackButtonService>().Raise();
        }
    }

    /// <inheritdoc />
    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        PriorityIds = [.. ((BackButtonInputModule)template).PriorityIds];
    }
}
