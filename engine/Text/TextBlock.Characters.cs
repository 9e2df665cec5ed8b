namespace Vornhalix.Engine.Text;

public sealed partial class TextBlock
{
    /// <summary>How many characters are shown: the shown text's length.</summary>
    public int CharacterCount => Parsed.Text.Length;

    /// <summary>Where layout put a shown character, in block units (y down).</summary>
    public CharacterPlace GetCharacterPlace(int index) => Painter.Places[index];

    /// <summary>Moves one character from its laid-out place; the pose holds until the text changes.</summary>
    public void SetCharacterPose(int index, CharacterPose pose)
    {
        if (_poses is null)
        {
            if (pose.IsIdentity)
                return;
            _poses = new CharacterPose[CharacterCount];
            Array.Fill(_poses, new CharacterPose(default, 1, 0, default));
        }
        if (_poses[index] == pose)
            return;
        _poses[index] = pose;
        _posesChanged = true;
        Version++;
    }

    /// <summary>Puts every character back where layout put it.</summary>
    public void ClearCharacterPoses()
    {
        if (_poses is null)
            return;
        _poses = null;
        _posesChanged = true;
        Version++;
    }
}
