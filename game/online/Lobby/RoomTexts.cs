using System.Text;

namespace Vornhalix.Game.Online;

/// <summary>The limit of the room names and passwords that travel inside the room's binary records.</summary>
public static class RoomTexts
{
    /// <summary>The most UTF-8 bytes a text of a record holds.</summary>
    public const int MAX_BYTES = 255;

    /// <summary>True when the text fits a record whole; a longer one is refused, never cut.</summary>
    public static bool Fits(string? text) => text is null || Encoding.UTF8.GetByteCount(text) <= MAX_BYTES;
}
