using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation;

// The two shapes of registry entry: a number handed to a builder, or an object of one kind handed to a builder.
internal static class TweenRegistration
{
    public static void AddNumber(string name, Func<TweenerManager, float, TweenerManager> builder) =>
        TweenTypeValue.Types.Add(
            name,
            new TweenTypeValue.ActionType(typeof(float), (t, v) => builder(t, v.GetNumberValue()))
        );

    public static void AddObject<T>(string name, Func<TweenerManager, T, TweenerManager> builder)
        where T : class =>
        TweenTypeValue.Types.Add(
            name,
            new TweenTypeValue.ActionType(
                typeof(T),
                (t, v) =>
                {
                    // A value of another kind, or a destroyed one, has nothing to animate to.
                    if (v.GetObjectValue() is T target && (target is not EngineObject e || e.IsAlive()))
                        builder(t, target);
                }
            )
        );
}
