using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Framework.Presentation;

namespace Vornhalix.Framework.Extensions;

/// <summary>Measuring and fitting a transform together with its active descendants.</summary>
public static partial class TransformExtension
{
    private const float MIN_MEASURABLE = 0.001f;

    /// <summary>The rectangle mapped from one transform's space into another's, as an axis-aligned box.</summary>
    public static Rect LocalToLocal(this Transform from, Transform to, Rect rect)
    {
        if (ReferenceEquals(from, to))
        {
            return rect;
        }
        var m = from.LocalToWorld * to.WorldToLocal;
        Span<Vector3> corners =
        [
            new(rect.XMin, rect.YMin, 0f),
            new(rect.XMax, rect.YMin, 0f),
            new(rect.XMin, rect.YMax, 0f),
            new(rect.XMax, rect.YMax, 0f),
        ];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector3.Transform(corners[i], m);
        }
        var (min, max) = RectTransformExtension.Extent(corners);
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The extent of the transform and its active descendants in the target's space (its own when absent).</summary>
    public static Rect GetBounds(this Transform transform, Transform? targetCoordinateSpace = null)
    {
        var target = targetCoordinateSpace ?? transform;
        var result = transform.LocalToLocal(target, OwnRect(transform));
        var set = HasArea(result);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }
            var b = child.GetBounds(target);
            if (HasArea(b))
            {
                result = set ? result.Union(b) : b;
                set = true;
            }
        }
        return result;
    }

    public static float GetWidth(this Transform t) => t.GetBounds().Width * t.LocalScale.X;

    public static float GetHeight(this Transform t) => t.GetBounds().Height * t.LocalScale.Y;

    /// <summary>Scales the x axis so that <see cref="GetWidth"/> then gives the value; an unmeasurable width collapses.</summary>
    public static void SetWidth(this Transform t, float value, bool additive = false)
    {
        var w = t.GetBounds().Width;
        var current = w * t.LocalScale.X;
        t.LocalScale = t.LocalScale with
        {
            X = MathF.Abs(w) < MIN_MEASURABLE ? 0f : Apply(current, value, additive) / w,
        };
    }

    /// <summary>Scales the y axis so that <see cref="GetHeight"/> then gives the value; an unmeasurable height collapses.</summary>
    public static void SetHeight(this Transform t, float value, bool additive = false)
    {
        var h = t.GetBounds().Height;
        var current = h * t.LocalScale.Y;
        t.LocalScale = t.LocalScale with
        {
            Y = MathF.Abs(h) < MIN_MEASURABLE ? 0f : Apply(current, value, additive) / h,
        };
    }

    /// <summary>Scales evenly to fit the sizes and centres the bounds on the parent; empty bounds leave it as it is.</summary>
    public static void FitWithinSizes(this Transform from, float width, float height)
    {
        var r = from.GetBounds();
        if (!HasArea(r))
        {
            return;
        }
        var s = MathF.Min(width / r.Width, height / r.Height);
        from.LocalScale = new Vector3(s);
        from.LocalPosition = new Vector3(-r.Center.X * s, -r.Center.Y * s, 0f);
    }

    private static Rect OwnRect(Transform transform)
    {
        var owner = transform.SceneObject;
        if (owner.GetComponent<BoundsOverride>() is { } authored)
        {
            return authored.rect;
        }
        if (transform is RectTransform rt)
        {
            return rt.Rect;
        }
        if (owner.GetComponent<SpriteRenderer>() is { } renderer)
        {
            return renderer.Sprite is { } sprite ? FromSk(sprite.LocalBounds) : default;
        }
        return default;
    }

    private static Rect FromSk(SkiaSharp.SKRect r) => new(r.Left, r.Top, r.Width, r.Height);

    private static bool HasArea(Rect r) => r.Width > 0f && r.Height > 0f;
}
