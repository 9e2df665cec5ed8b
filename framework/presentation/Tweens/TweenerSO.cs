using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

/// <summary>A shared list of authored tween steps that several binders can play.</summary>
public sealed class TweenerSO : DataAsset
{
    private readonly List<TweenerSequence> _tweenerSequences;

    /// <summary>An asset holding the given steps in order.</summary>
    public TweenerSO(IEnumerable<TweenerSequence> tweenerSequences) => _tweenerSequences = [.. tweenerSequences];

    /// <summary>The steps in order.</summary>
    public IReadOnlyList<TweenerSequence> TweenerSequences => _tweenerSequences;
}
