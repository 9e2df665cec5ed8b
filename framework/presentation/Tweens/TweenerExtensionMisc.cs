using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;
using Vornhalix.Engine.Ui;
using Vornhalix.Engine.Ui.Scrolling;
using Vornhalix.Engine.Ui.Widgets;

namespace Vornhalix.Framework.Presentation;

/// <summary>Tween builders for colours, brightness, fill, group alpha, a number, a scroll position, and effects run when a run completes.</summary>
public static partial class TweenerExtensionMisc
{
    public const string Color = "Color";
    public const string Brightness = "Brightness";
    public const string Image_Color = "Image/Color";
    public const string Image_Fill = "Image/Fill";
    public const string Canvas_Group_Alpha = "CanvasGroupAlpha";
    public const string Number = "Number";
    public const string Component_Active = "Component/Active";
    public const string Component_Destroy = "Component/Destroy";
    public const string Audio_PlaySound = "Audio/PlaySound";
    public const string ScrollRect_NormalizedPosition = "ScrollRect/NormalizedPosition";

    private const int CALLBACK_GROWTH = 3;

    // "Component/Active" switches on above this number, so 0 and 0.01 both mean off.
    private const float ACTIVE_THRESHOLD = 0.01f;

    private static readonly int ColorHash = TweenHash.Of(Color);
    private static readonly int CanvasGroupAlphaHash = TweenHash.Of(Canvas_Group_Alpha);
    private static readonly int ScrollHash = TweenHash.Of(ScrollRect_NormalizedPosition);

    /// <summary>Adds the miscellaneous tween types to the registry, in their fixed order.</summary>
    public static void Init()
    {
        TweenTypeValue.Types.Add(
            Color,
            new TweenTypeValue.ActionType(typeof(Color), static (t, v) => ColorTo(t, v.GetColorValue()))
        );
        TweenRegistration.AddNumber(Brightness, BrightnessTo);
        TweenTypeValue.Types.Add(
            Image_Color,
            new TweenTypeValue.ActionType(typeof(Color), static (t, v) => ImageColorTo(t, v.GetColorValue()))
        );
        TweenRegistration.AddNumber(Image_Fill, FillAmountTo);
        TweenRegistration.AddNumber(Canvas_Group_Alpha, CanvasGroupAlpha);
        TweenTypeValue.Types.Add(
            Number,
            new TweenTypeValue.ActionType(typeof(float), static (t, v) => NumberTo(t, v.GetDoubleNumberValue()))
        );
        TweenTypeValue.Types.Add(
            Component_Active,
            new TweenTypeValue.ActionType(
                typeof(Component),
                static (t, v) => ActivateComponent(t, v.GetNumberValue(), v.GetObjectValue() as Component)
            )
        );
        TweenTypeValue.Types.Add(
            Component_Destroy,
            new TweenTypeValue.ActionType(
                typeof(Component),
                static (t, v) => DestroyComponent(t, v.GetObjectValue() as Component)
            )
        );
        TweenTypeValue.Types.Add(
            Audio_PlaySound,
            new TweenTypeValue.ActionType(
                typeof(AudioClip),
                static (t, v) => PlaySound(t, v.GetObjectValue() as AudioClip)
            )
        );
        TweenRegistration.AddNumber(ScrollRect_NormalizedPosition, ScrollRectNormalizedPositionTo);
    }

    /// <summary>Tweens the object's colour multiplier to a colour, alpha included.</summary>
    public static TweenerManager ColorTo(TweenerManager tweener, Color end)
    {
        if (Multiplier(tweener) is not { } multiplier)
            return tweener;
        var ta = tweener.GetTweenerAction(ColorHash);
        ta.beginColor = multiplier.Color;
        ta.diffColor = end - multiplier.Color;
        if (ta.action is null)
            ColorToSetter(tweener, ta, multiplier);
        return tweener;
    }

    /// <summary>Makes the colour setter, bound to the multiplier found at the first build.</summary>
    public static void ColorToSetter(
        TweenerManager tweener,
        TweenerManager.TweenerAction ta,
        IColorMultiplier target
    ) => ta.action = () => target.Color = ta.beginColor + ta.diffColor * tweener.Percentage;

    /// <summary>Tweens the value factor of the object's colour multiplier, keeping hue and saturation as they are now.</summary>
    public static TweenerManager BrightnessTo(TweenerManager tweener, float end)
    {
        if (Multiplier(tweener) is not { } multiplier)
            return tweener;
        var start = multiplier.Hsv;
        tweener.SetUpdateDelegate(() =>
            multiplier.Hsv = new HSVColor(start.h, start.s, start.v + (end - start.v) * tweener.Percentage, start.a)
        );
        return tweener;
    }

    /// <summary>Tweens the colour of the object's widget; an object without one is left alone.</summary>
    public static TweenerManager ImageColorTo(TweenerManager tweener, Color end)
    {
        if (FindOn<Widget>(tweener) is not { } widget)
            return tweener;
        var start = widget.Color;
        tweener.SetUpdateDelegate(() => widget.Color = start + (end - start) * tweener.Percentage);
        return tweener;
    }

    /// <summary>Tweens how much of the object's image shows.</summary>
    public static TweenerManager FillAmountTo(TweenerManager tweener, float end)
    {
        if (FindOrAdd<Image>(tweener) is not { } image)
            return tweener;
        var start = image.FillAmount;
        tweener.SetUpdateDelegate(() => image.FillAmount = start + (end - start) * tweener.Percentage);
        return tweener;
    }

    /// <summary>Tweens the alpha of the object's widget group.</summary>
    public static TweenerManager CanvasGroupAlpha(TweenerManager tweener, float end)
    {
        if (FindOrAdd<WidgetGroup>(tweener) is not { } group)
            return tweener;
        var ta = tweener.GetTweenerActionFloat(CanvasGroupAlphaHash, group.Alpha, end);
        if (ta.action is null)
            CanvasGroupAlphaSetter(tweener, ta, group);
        return tweener;
    }

    /// <summary>Makes the alpha setter, bound to the group found at the first build.</summary>
    public static void CanvasGroupAlphaSetter(
        TweenerManager tweener,
        TweenerManager.TweenerAction ta,
        WidgetGroup target
    ) => ta.action = () => target.Alpha = ta.begin + ta.diff * tweener.Percentage;

    /// <summary>Tweens the object's number in double precision and publishes every step.</summary>
    public static TweenerManager NumberTo(TweenerManager tweener, double end)
    {
        var number = FindOrAdd<TweeningNumber>(tweener);
        if (number is null)
        {
            Log.Warning($"{tweener.Transform?.Name ?? "(no object)"} requires a TweeningNumber");
            return tweener;
        }
        var start = number.CurrentValue;
        tweener.SetUpdateDelegate(() => number.Set(start + (end - start) * tweener.Percentage));
        return tweener;
    }

    /// <summary>Tweens the scroll position on the axis that scrolls: vertical when it does, else horizontal.</summary>
    public static TweenerManager ScrollRectNormalizedPositionTo(TweenerManager tweener, float end)
    {
        if (FindOn<ScrollView>(tweener) is not { } view)
            return tweener;
        var start = view.Vertical ? view.VerticalNormalizedPosition : view.HorizontalNormalizedPosition;
        var ta = tweener.GetTweenerActionFloat(ScrollHash, start, end);
        if (ta.action is null)
            ScrollRectNormalizedPositionSetter(tweener, ta, view);
        return tweener;
    }

    /// <summary>Makes the scroll setter; its axis is chosen now and kept.</summary>
    public static void ScrollRectNormalizedPositionSetter(
        TweenerManager tweener,
        TweenerManager.TweenerAction ta,
        ScrollView target
    )
    {
        if (target.Vertical)
            ta.action = () => target.VerticalNormalizedPosition = ta.begin + ta.diff * tweener.Percentage;
        else
            ta.action = () => target.HorizontalNormalizedPosition = ta.begin + ta.diff * tweener.Percentage;
    }

    // A tint on an object that has no multiplier yet starts one there, so the colour reaches its whole tree.
    private static IColorMultiplier? Multiplier(TweenerManager tweener) =>
        FindOn<IColorMultiplier>(tweener) ?? FindOrAdd<ColorMultiplier>(tweener);

    private static T? FindOn<T>(TweenerManager tweener)
        where T : class => tweener.Transform.IsAlive() ? tweener.Transform.SceneObject.GetComponent<T>() : null;

    private static T? FindOrAdd<T>(TweenerManager tweener)
        where T : Component, new()
    {
        if (!tweener.Transform.IsAlive())
            return null;
        var so = tweener.Transform.SceneObject;
        return so.GetComponent<T>() ?? so.AddComponent<T>();
    }
}
