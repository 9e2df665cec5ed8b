using Vornhalix.Framework.States;

namespace Vornhalix.Framework.Binders;

/// <summary>Moves its object, or its parent, to the front or the back of its siblings when a case matches.</summary>
public sealed class SetSiblingIndexStatesBinder : StatesBinder<SetSiblingIndexStatesBinder.Properties>
{
    /// <summary>A case: which object moves and where.</summary>
    public sealed class Properties : PropertiesBase
    {
        public bool AffectParent { get; set; }

        public bool SetAsLastSibling { get; set; }

        public bool SetAsFirstSibling { get; set; }
    }

    protected override void OnProperties(Properties properties)
    {
        var subject =
            IsExposed(nameof(Properties.AffectParent)) && properties.AffectParent && Transform.Parent is { } parent
                ? parent
                : Transform;
        if (IsExposed(nameof(Properties.SetAsLastSibling)) && properties.SetAsLastSibling)
        {
            subject.SetAsLastSibling();
        }
        if (IsExposed(nameof(Properties.SetAsFirstSibling)) && properties.SetAsFirstSibling)
        {
            subject.SetAsFirstSibling();
        }
    }
}
