namespace Vornhalix.Game.Table.Tapes;

/// <summary>Makes every tool element of the tape's catalogue id a measuring tape, however it reached the table.</summary>
public static class TapesPart
{
    /// <summary>Gives every table screen built from now on the tape's template.</summary>
    public static void Register() => TableScreenBlueprint.AddPart(Attach);

    public static void Attach(TableScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        parts.Components.TableContent.ToolTemplates[LocalConstants.SPECIAL_METER_ID] = TapeTemplate.Build();
    }
}
