using Vornhalix.Engine;

namespace Vornhalix.Framework.Utilities;

/// <summary>An annotation for authors of a screen, with no behaviour.</summary>
public sealed class Note : Component
{
    public string Description { get; set; } = "";

    protected override void CopySettings(Component template, CloneContext clone) =>
        Description = ((Note)template).Description;
}
