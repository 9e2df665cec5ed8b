using System.Text.Json;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Framework.Texts;

namespace Vornhalix.Game.Table.Matches;

/// <summary>
/// The saved match text: a match's JSON as UTF-16 little-endian bytes, gzipped and written as Base64; or, for
/// maps and hand-made files, the plain JSON. Reading checks the whole match before anybody acts on it.
/// </summary>
public static class MatchText
{
    /// <summary>The longest text read, in characters: well above a full room's match.</summary>
    public const int MAX_TEXT_CHARACTERS = 8 * 1024 * 1024;

    /// <summary>The longest element name; the information has the room's own bound.</summary>
    public const int MAX_NAME_CHARACTERS = 255;

    private static readonly JsonSerializerOptions _strict = new() { IncludeFields = true };

    /// <summary>The match as it is kept in slots and files.</summary>
    public static string Encode(MatchDataModel match) => Json(match).GZipStringCompress();

    /// <summary>The match as plain JSON, every field written.</summary>
    public static string Json(MatchDataModel match) => JSONParser.ToJsonString(match);

    /// <summary>True when the text is taken as plain JSON rather than decoded first.</summary>
    public static bool IsPlain(string text) => text.StartsWith('{') && text.EndsWith('}');

    /// <summary>Reads plain or encoded text into a match that a table may take, or says why it cannot.</summary>
    /// <param name="plainAllowed">False for files, which always hold the encoded form.</param>
    public static MatchReading Read(string? text, bool plainAllowed = true)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return MatchReading.Refused(MatchWords.LOAD_EMPTY);
        }
        if (text.Length > MAX_TEXT_CHARACTERS)
        {
            return MatchReading.Refused(MatchWords.LOAD_TOO_LARGE);
        }
        var json = text.Trim();
        if (!plainAllowed || !IsPlain(json))
        {
            try
            {
                json = json.GZipStringDecompress();
            }
            catch (Exception e) when (e is FormatException or InvalidDataException)
            {
                return MatchReading.Refused(MatchWords.LOAD_DAMAGED);
            }
        }
        return ReadJson(json);
    }

    /// <summary>Reads plain JSON only, as maps keep it.</summary>
    public static MatchReading ReadJson(string json)
    {
        if (json.Length > MAX_TEXT_CHARACTERS)
        {
            return MatchReading.Refused(MatchWords.LOAD_TOO_LARGE);
        }
        MatchDataModel? match;
        try
        {
            match = JsonSerializer.Deserialize<MatchDataModel>(json, _strict);
        }
        catch (JsonException)
        {
            return MatchReading.Refused(MatchWords.LOAD_NOT_A_MATCH);
        }
        if (match is null)
        {
            return MatchReading.Refused(MatchWords.LOAD_NOT_A_MATCH);
        }
        return Check(match);
    }

    // Everything the room would refuse is refused here, so that a load either goes through whole or not at all.
    private static MatchReading Check(MatchDataModel match)
    {
        if (!RoomLimits.IsGroundSizeAllowed(match.groundWidth, match.groundHeight) || match.groundId < 0)
        {
            return MatchReading.Refused(MatchWords.LOAD_BAD_GROUND);
        }
        match.elements ??= [];
        if (match.elements.Count > RoomLimits.MAX_ELEMENTS_PER_ROOM)
        {
            return MatchReading.Refused(MatchWords.LOAD_TOO_MANY);
        }
        foreach (var element in match.elements)
        {
            if (element is null || !IsAllowed(element))
            {
                return MatchReading.Refused(MatchWords.LOAD_BAD_ELEMENT);
            }
        }
        return new MatchReading(match, null);
    }

    private static bool IsAllowed(ElementOnTableDataModel e) =>
        e.t is >= (int)ElementType.Container and <= (int)ElementType.Tool
        && RoomLimits.AreFinite(e.x, e.y, e.r, e.cW, e.cH, e.cFS)
        && e.cW >= 0f
        && e.cH >= 0f
        && e.cFS >= 0f
        && e.cC is >= 0 and <= RoomLimits.MAX_GRID_CELLS
        && e.cR is >= 0 and <= RoomLimits.MAX_GRID_CELLS
        && e.w >= 0
        && (e.name?.Length ?? 0) <= MAX_NAME_CHARACTERS
        && RoomLimits.IsInfoAllowed(e.info);
}

/// <summary>A match read from text, or the reason it was refused.</summary>
public sealed record MatchReading(MatchDataModel? Match, LocalizableString? Problem)
{
    public static MatchReading Refused(LocalizableString problem) => new(null, problem);
}
