using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.States;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.Presentation.TweenEquation;

namespace Vornhalix.Framework.Tests.Presentation.Tweens.Binders;

/// <summary>A running scene with a board publishing "state", for binders whose one case matches state 1.</summary>
internal sealed class TweenBinderFixture : IDisposable
{
    public const double FRAME = 0.125;

    public TweenBinderFixture()
    {
        Scene = new TweenScene();
        Board = Board.Create();
        State = Board.Publish("state", 0);
        Scene.Step(FRAME);
    }

    public TweenScene Scene { get; }

    public Board Board { get; }

    public Observer State { get; }

    public List<string> Ended { get; } = [];

    public void SetState(int state) => Board.Set("state", state);

    public void Step(int frames) => Scene.Step(frames, FRAME);

    /// <summary>A case that matches state 1, with the given properties exposed.</summary>
    public static T Case<T>(T properties)
        where T : StatesBinderBase.PropertiesBase
    {
        properties.Evaluators =
        [
            new StatesBinderBase.Evaluator { Comparer = StatesBinderBase.Comparer.Equal, States = [1] },
        ];
        return properties;
    }

    /// <summary>Steps that move x to 10, 20, 30 ... over half a second each and note when they end.</summary>
    public List<TweenerSequence> Steps(int count, string prefix = "step")
    {
        var steps = new List<TweenerSequence>();
        for (var i = 0; i < count; i++)
        {
            var name = $"{prefix}{i}";
            steps.Add(
                new TweenerSequence
                {
                    name = name,
                    equation = EquationEnum.Linear,
                    duration = 0.5f,
                    tweenTypeValues = [new TweenTypeValue { typeName = "Move/X", number = 10f * (i + 1) }],
                    onCompleteAction = Board.Action($"{name}-done", () => Ended.Add(name)),
                }
            );
        }
        return steps;
    }

    /// <summary>A tween binder on a new object, bound to "state", with the given case and steps.</summary>
    public Tweener Tweener(Tweener.Properties properties, List<TweenerSequence> steps, params string[] exposed) =>
        new SceneObject("piece").AddComponent<Tweener>(t =>
        {
            t.Observers = [new Observer(Board, "state")];
            t.Cases = [Case(properties)];
            t.ExposedProperties = [.. exposed];
            t.TweenerSequences = steps;
        });

    public void Dispose() => Scene.Dispose();
}
