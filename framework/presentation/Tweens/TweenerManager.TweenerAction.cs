using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

public partial class TweenerManager
{
    /// <summary>One animated property: its start, its change and the setter that writes it.</summary>
    public sealed class TweenerAction
    {
        /// <summary>Value at the start of the run.</summary>
        public float begin;

        /// <summary>End minus begin.</summary>
        public float diff;

        /// <summary>Start colour, for colour types.</summary>
        public Color beginColor;

        /// <summary>End colour minus start colour.</summary>
        public Color diffColor;

        /// <summary>Hash of the tween type name that owns this action.</summary>
        public int nameHashCode;

        /// <summary>The setter; made once per manager and type name, then reused.</summary>
        public Action? action;

        /// <summary>Only enabled actions run.</summary>
        public bool enabled;
    }
}
