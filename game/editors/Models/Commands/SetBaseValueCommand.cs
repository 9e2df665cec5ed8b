using Vornhalix.Common.WebApi;
using Vornhalix.Framework.Undo;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Game.Editors.Models.Commands;

/// <summary>Sets one value of the model's base, keeping the old one at every run so that undo returns to it.</summary>
public abstract class SetBaseValueCommand<T>(ModelDataModel record, T value) : ICommand
{
    private T _kept = default!;

    public void Execute()
    {
        var modelBase = record.parsedCode.modelbase;
        _kept = Read(modelBase);
        Write(modelBase, value);
        record.RaiseChange();
    }

    public void Undo()
    {
        Write(record.parsedCode.modelbase, _kept);
        record.RaiseChange();
    }

    protected abstract T Read(ModelBaseDataModel modelBase);

    protected abstract void Write(ModelBaseDataModel modelBase, T v);
}

/// <summary>Sets the base's colour, packed as 0xAARRGGBB.</summary>
public sealed class SetBaseColorCommand(ModelDataModel record, uint color) : SetBaseValueCommand<uint>(record, color)
{
    protected override uint Read(ModelBaseDataModel b) => b.color;

    protected override void Write(ModelBaseDataModel b, uint v) => b.color = v;
}

/// <summary>Sets the base's shape code.</summary>
public sealed class SetBaseShapeCommand(ModelDataModel record, int shape) : SetBaseValueCommand<int>(record, shape)
{
    protected override int Read(ModelBaseDataModel b) => b.shape;

    protected override void Write(ModelBaseDataModel b, int v) => b.shape = v;
}

/// <summary>Sets the base's width; a base is at least one unit wide.</summary>
public sealed class SetBaseWidthCommand(ModelDataModel record, int width)
    : SetBaseValueCommand<int>(record, Math.Max(BaseSides.MIN_SIDE, width))
{
    protected override int Read(ModelBaseDataModel b) => b.width;

    protected override void Write(ModelBaseDataModel b, int v) => b.width = v;
}

/// <summary>Sets the base's length; a base is at least one unit long.</summary>
public sealed class SetBaseLengthCommand(ModelDataModel record, int length)
    : SetBaseValueCommand<int>(record, Math.Max(BaseSides.MIN_SIDE, length))
{
    protected override int Read(ModelBaseDataModel b) => b.length;

    protected override void Write(ModelBaseDataModel b, int v) => b.length = v;
}

/// <summary>The bounds of a base's sides.</summary>
public static class BaseSides
{
    /// <summary>The shortest side of a base, in model units: a base of no size would vanish from the table.</summary>
    public const int MIN_SIDE = 1;
}
