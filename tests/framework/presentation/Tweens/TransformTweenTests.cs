/*
 * Checks the tween types that move, turn, scale and reparent a plain Transform. Types are built by
 * name through SetTweenType or by the extension methods, and Play then runs them linearly to their
 * end. Some tests stop before the run and read the action's begin or diff, because start and
 * distance are fixed while building. Rotation gets the most cases, as the x, y and z turns treat
 * angles differently.
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Presentation;
using Vornhalix.Framework.Tests.Presentation.Support;
using static Vornhalix.Framework.Presentation.TweenEquation;
using T = Vornhalix.Framework.Presentation.TweenerExtensionTransform;

namespace Vornhalix.Framework.Tests.Presentation.Tweens;

public sealed class TransformTweenTests
{
    private const double FRAME = 0.125;

    private static TweenTypeValue Value(string type, float number = 0f, object? obj = null) =>
        new()
        {
            typeName = type,
            number = number,
            obj = obj,
        };

    /// <summary>
    /// Plays exactly as many frames as the run needs, eight for one second. The cast drops any
    /// fraction, so seconds should be a multiple of 0.125 or the run stops short of its end.
    /// </summary>
    private static void Play(TweenScene scene, TweenerManager m, float seconds = 1f)
    {
        m.SetEquation(EquationEnum.Linear).Tween(seconds, 0f);
        scene.Step((int)(seconds / FRAME), FRAME);
    }

    // Start and end angles, then the angle half way and at the end of a linear turn, as read back.
    [Theory]
    [InlineData(350f, 10f, 0f, 10f)]
    [InlineData(170f, 190f, 180f, 190f)]
    [InlineData(190f, 170f, 180f, 170f)]
    [InlineData(0f, 270f, 315f, 270f)]
    [InlineData(0f, 180f, 90f, 180f)]
    [InlineData(0f, 400f, 200f, 40f)]
    [InlineData(10f, -90f, 320f, 270f)]
    public void A_z_turn_between_angles_of_a_circle_goes_the_short_way(float from, float to, float half, float end)
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        m.Transform!.LocalEulerAngles = new Vector3(0f, 0f, from);
        T.RotateToZ(m, to).SetEquation(EquationEnum.Linear).Tween(1f, 0f);

        scene.Step(4, FRAME);
        // From 0 to 270 the short way is -90, so half way is -45, read back as 315. An end beyond
        // a full circle is not shortened: 0 to 400 passes 200, where the short way to 40 would
        // pass 20.
        Assert.Equal(half, m.Transform.LocalEulerAngles.Z, 3);
        scene.Step(4, FRAME);

        Assert.Equal(end, m.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Turning_one_axis_leaves_the_other_two_angles_alone()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        // Three different angles make a swap or reset of the untouched axes visible.
        m.Transform!.LocalEulerAngles = new Vector3(20f, 30f, 40f);

        Play(scene, T.RotateToZ(m, 90f));

        Assert.Equal(new Vector3(20f, 30f, 90f), m.Transform.LocalEulerAngles);
    }

    [Theory]
    [InlineData(270f, 0f, 90f)]
    [InlineData(0f, 270f, 270f)]
    public void A_y_turn_folds_only_its_start(float from, float to, float turned)
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        m.Transform!.LocalEulerAngles = new Vector3(0f, from, 0f);
        T.RotateToY(m, to);

        var action = m.GetTweenerAction(TweenHashOf(T.Rotate_Y));

        // A start of 270 counts as -90, giving a turn of 90 to reach 0. An end of 270 is kept as
        // it is, so from 0 the turn is the long 270, where a z turn would take -90.
        Assert.Equal(turned, action.diff, 3);
    }

    [Fact]
    public void An_x_turn_starts_from_the_angle_folded_into_half_a_circle()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        m.Transform!.LocalEulerAngles = new Vector3(300f, 0f, 0f);
        T.RotateToX(m, 0f);

        // The start of 300 is taken as 120, which is 180 less, whereas the y turn takes 180 to 360
        // off by a full circle.
        Assert.Equal(120f, m.GetTweenerAction(TweenHashOf(T.Rotate_X)).begin, 3);
    }

    [Fact]
    public void Scale_types_change_their_axes_and_leave_the_rest()
    {
        using var scene = new TweenScene();
        var flat = scene.Ticked("flat");
        var all = scene.Ticked("all");
        flat.SetTweenType(Value(T.Scale_2D, 2f));
        all.SetTweenType(Value(T.Scale_All, 3f));

        Play(scene, flat);
        // The first manager is still ticked during this second run, so its finished scale must
        // also hold for eight more frames.
        Play(scene, all);

        Assert.Equal(new Vector3(2f, 2f, 1f), flat.Transform!.LocalScale);
        Assert.Equal(new Vector3(3f, 3f, 3f), all.Transform!.LocalScale);
    }

    [Fact]
    public void Building_an_axis_twice_leaves_one_action_with_the_later_end()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();

        T.MoveToX(T.MoveTo(m, 5f, 6f, 7f), 9f);
        Play(scene, m);

        // MoveTo registers one action per axis, and the later MoveToX takes over the x action
        // instead of adding a fourth.
        Assert.Equal(3, m.ActionCount);
        Assert.Equal(new Vector3(9f, 6f, 7f), m.Transform!.LocalPosition);
    }

    [Fact]
    public void World_moves_reach_world_places_under_a_moved_parent()
    {
        using var scene = new TweenScene();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(100f, 50f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var m = scene.Ticked("child", parent.Transform);

        m.SetTweenType(Value(T.Move_World_X, 10f));
        m.SetTweenType(Value(T.Move_World_Y, 20f));
        Play(scene, m);

        Assert.Equal(10f, m.Transform!.Position.X, 3);
        Assert.Equal(20f, m.Transform.Position.Y, 3);
        // The local value undoes the parent's offset and scale: (10 - 100) / 2 = -45.
        Assert.Equal(-45f, m.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Pose_types_take_the_destination_pose_read_when_they_are_built()
    {
        using var scene = new TweenScene();
        var target = new SceneObject("target");
        target.Transform.LocalPosition = new Vector3(30f, -20f, 0f);
        target.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        target.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        var local = scene.Ticked("local");
        // The offset parent tells world from local placement: a local move to the same numbers
        // would end 5 units off on both axes.
        var world = scene.Ticked(
            "world",
            new SceneObject("holder") { Transform = { LocalPosition = new Vector3(5f, 5f, 0f) } }.Transform
        );
        local.SetTweenType(Value(T.Transform_Local_All, obj: target.Transform));
        world.SetTweenType(Value(T.Transform_World_All, obj: target.Transform));
        // Moves the target after both types are built; following it during the run would end at
        // the origin instead of (30, -20).
        target.Transform.LocalPosition = Vector3.Zero;

        Play(scene, local);
        Play(scene, world);

        Assert.Equal(new Vector3(30f, -20f, 0f), local.Transform!.LocalPosition);
        Assert.Equal(45f, local.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2f, 3f, 1f), local.Transform.LocalScale);
        Assert.Equal(new Vector3(30f, -20f, 0f), world.Transform!.Position);
        Assert.Equal(45f, world.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_pose_type_given_no_transform_builds_nothing()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();

        // The target is passed as a plain object, so a wrong type is only found when building, and
        // it must be ignored instead of throwing.
        m.SetTweenType(Value(T.Transform_Local_Move, obj: "not a transform"));

        Assert.Equal(0, m.ActionCount);
    }

    [Fact]
    public void Reparenting_happens_when_the_type_is_applied_and_keeps_the_object_in_place()
    {
        using var scene = new TweenScene();
        var m = scene.Ticked();
        m.Transform!.LocalPosition = new Vector3(40f, 40f, 0f);
        var holder = new SceneObject("holder");
        holder.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        holder.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // No Tween call or frame follows, so the new parent has to be set by this call alone. The
        // holder is both moved and turned, which means the local position must change for the
        // world position to stay at (40, 40).
        m.SetTweenType(Value(T.Transform_Reparent, obj: holder.Transform));

        Assert.Same(holder.Transform, m.Transform.Parent);
        Assert.Equal(40f, m.Transform.Position.X, 3);
        Assert.Equal(40f, m.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Gives the key under which the manager files the action of a named type, as GetTweenerAction
    /// looks up by number.
    /// </summary>
    private static int TweenHashOf(string name) => Vornhalix.Framework.Presentation.TweenHash.Of(name);
}
