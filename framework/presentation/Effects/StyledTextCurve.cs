using Vornhalix.Engine;
using Vornhalix.Engine.Text;

namespace Vornhalix.Framework.Presentation;

/// <summary>Bends a label's characters along a curve, so its text runs along an arc.</summary>
public sealed class StyledTextCurve : Behaviour
{
    private const float TANGENT_STEP = 0.0001f;
    private const float MIN_TANGENT_LENGTH = 0.00001f;
    private const float FULL_TURN_DEGREES = 360f;

    private TextLabel? _styled;
    private float _oldSecondKey = float.NaN;
    private float _oldCurveScale = float.NaN;
    private int _textHash;

    /// <summary>Height of the baseline across the label, from its left edge (0) to its right edge (1).</summary>
    public Curve VertexCurve { get; set; } = Curve.EaseInOut(0, 0, 1, 0);

    /// <summary>Multiplier of the curve's value, world units.</summary>
    public float CurveScale { get; set; } = 10f;

    protected override void OnWake() => _styled = GetComponent<TextLabel>();

    protected override void OnEnabled() => Bend();

    protected override void OnUpdate()
    {
        if (_styled is not { } label || string.IsNullOrEmpty(label.Text) || VertexCurve.Keys.Count <= 1)
        {
            return;
        }
        var hash = label.Text.GetHashCode(StringComparison.Ordinal);
        if (CurveScale == _oldCurveScale && VertexCurve.Keys[1].Value == _oldSecondKey && hash == _textHash)
        {
            return;
        }
        _textHash = hash;
        Bend();
    }

    private void Bend()
    {
        _oldCurveScale = CurveScale;
        _oldSecondKey = VertexCurve.Keys.Count > 1 ? VertexCurve.Keys[1].Value : float.NaN;
        if (_styled is not { } label || label.CharacterCount == 0)
        {
            return;
        }
        var box = label.Box;
        var minX = box.XMin;
        var width = box.XMax - minX;
        if (width <= 0)
        {
            return;
        }
        for (var i = 0; i < label.CharacterCount; i++)
        {
            var place = label.GetCharacterPlace(i);
            if (!place.Visible)
            {
                continue;
            }
            label.SetCharacterPose(i, PoseFor(place, minX, width));
        }
        EngineLoop.Current?.RequestFrame();
    }

    /// <summary>Lifts a character to the curve's height at its middle and turns it along the curve's slope there.</summary>
    internal CharacterPose PoseFor(CharacterPlace place, float minX, float width)
    {
        var mid = (place.Left + place.Right) / 2;
        var x0 = (mid - minX) / width;
        var x1 = x0 + TANGENT_STEP;
        var y0 = VertexCurve.Evaluate(x0) * CurveScale;
        var y1 = VertexCurve.Evaluate(x1) * CurveScale;
        var tangent = new Vector2(minX + width * x1 - mid, y1 - y0);
        var length = tangent.Length();
        tangent = length <= MIN_TANGENT_LENGTH ? Vector2.Zero : tangent / length;
        var angle = MathF.Acos(Math.Clamp(tangent.X, -1f, 1f)) * 180f / MathF.PI;
        if (length <= MIN_TANGENT_LENGTH)
        {
            angle = 0;
        }
        var degrees = y1 - y0 > 0 ? angle : (FULL_TURN_DEGREES - angle) % FULL_TURN_DEGREES;
        return new CharacterPose(new Vector2(mid, place.Baseline), 1f, degrees, new Vector2(0, y0));
    }
}
