namespace Vornhalix.Framework.Audio;

/// <summary>The names of the sounds that ship with the game.</summary>
public static class SoundNames
{
    /// <summary>A button's click.</summary>
    public const string CLICK = Presentation.Kit.Kit.CLICK_SOUND;

    /// <summary>Dice rolled on the table.</summary>
    public const string DICE = "dice";

    /// <summary>A player came to the table.</summary>
    public const string JOIN = "join";

    /// <summary>A chat message from someone else.</summary>
    public const string MESSAGE = "message";
}
