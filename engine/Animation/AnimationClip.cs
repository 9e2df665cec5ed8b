using Vornhalix.Engine.Ui;

namespace Vornhalix.Engine;

/// <summary>A named motion: curves over seconds, one a property of the object it is played on.</summary>
public sealed class AnimationClip
{
    /// <summary>One animated property and its curve over the clip's seconds.</summary>
    public readonly record struct Track(ClipProperty Property, Curve Curve);

    public AnimationClip(string name, float length, params IEnumerable<Track> tracks)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Name = name;
        Length = length;
        Tracks = [.. tracks];
    }

    public string Name { get; }

    /// <summary>Seconds from the first pose to the last.</summary>
    public float Length { get; }

    /// <summary>Starts again from the beginning instead of stopping at the end.</summary>
    public bool Loops { get; init; }

    public IReadOnlyList<Track> Tracks { get; }

    /// <summary>
    /// Poses the object as the clip has it at the time, in seconds. A user-interface object moves its anchored
    /// position, so a clip moves it from where its anchors put it.
    /// </summary>
    public void Sample(SceneObject target, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        var transform = target.Transform;
        foreach (var (property, curve) in Tracks)
        {
            var value = curve.Evaluate(time);
            switch (property)
            {
                case ClipProperty.PositionX when transform is RectTransform rect:
                    rect.AnchoredPosition = rect.AnchoredPosition with { X = value };
                    break;
                case ClipProperty.PositionY when transform is RectTransform rect:
                    rect.AnchoredPosition = rect.AnchoredPosition with { Y = value };
                    break;
                case ClipProperty.PositionX:
                    transform.LocalPosition = transform.LocalPosition with { X = value };
                    break;
                case ClipProperty.PositionY:
                    transform.LocalPosition = transform.LocalPosition with { Y = value };
                    break;
                case ClipProperty.RotationZ:
                    transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = value };
                    break;
                case ClipProperty.ScaleX:
                    transform.LocalScale = transform.LocalScale with { X = value };
                    break;
                case ClipProperty.ScaleY:
                    transform.LocalScale = transform.LocalScale with { Y = value };
                    break;
                case ClipProperty.Alpha:
                    (target.GetComponent<WidgetGroup>() ?? target.AddComponent<WidgetGroup>()).Alpha = value;
                    break;
                default:
                    throw new InvalidOperationException("Unknown clip property " + property + ".");
            }
        }
    }
}
