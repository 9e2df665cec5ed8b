using Vornhalix.Framework.Binding;

namespace Vornhalix.Game.Table.Dice;

/// <summary>One face's bar: the face, its count, its length from 0 to 1 and its share.</summary>
public sealed class DiceFaceOccurrenceVM : ViewModel<DiceFaceOccurrenceData>
{
    protected override void SetObservables()
    {
        Set("id", M?.id ?? 0);
        Set("amount", M?.amount ?? 0);
        Set("normalizedValue", M?.normalizedValue ?? 0f);
        Set("percentString", M?.percentString ?? "");
    }
}
