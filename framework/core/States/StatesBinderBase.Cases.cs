using Vornhalix.Engine;

namespace Vornhalix.Framework.States;

public abstract partial class StatesBinderBase
{
    public enum Comparer
    {
        Equal = 0,
        NotEqual = 1,
        Higher = 2,
        HigherOrEqual = 3,
        Lower = 4,
        LowerOrEqual = 5,
        Ignore = 6,
    }

    public enum Logic
    {
        AND = 0,
        OR = 1,
    }

    /// <summary>Whether case 0 is the on-enable case; <see cref="OnEnable"/> and <see cref="Both"/> behave alike.</summary>
    public enum EnableOptions
    {
        Observer = 0,
        OnEnable = 1,
        Both = 2,
    }

    /// <summary>One condition on one observed value: a comparer and the states it compares with.</summary>
    public sealed class Evaluator
    {
        public Comparer Comparer { get; set; }

        public int[] States { get; set; } = [];

        /// <summary>The result of the last evaluation.</summary>
        public bool CurrentState { get; set; }

        public Evaluator Copy() => new() { Comparer = Comparer, States = [.. States] };
    }

    /// <summary>The base of every case record: how its conditions combine, and one evaluator per observer.</summary>
    public class PropertiesBase
    {
        public Logic Logic { get; set; }

        public Evaluator[] Evaluators { get; set; } = [];

        /// <summary>The case for a copy of a template; records with targets map them to the copies.</summary>
        public virtual PropertiesBase CopyFor(CloneContext clone)
        {
            var copy = (PropertiesBase)MemberwiseClone();
            copy.Evaluators = Array.ConvertAll(Evaluators, e => e.Copy());
            return copy;
        }
    }
}
