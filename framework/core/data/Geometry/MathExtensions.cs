namespace Vornhalix.Data;

/// <summary>Small numeric helpers whose exact formulas other parts of the game depend on.</summary>
public static class MathExtensions
{
    /// <summary>The single-precision π the sweep helpers were always computed with.</summary>
    private const float PI = 3.1415927f;

    private const float DEGREES_TO_RADIANS = 0.017453292f;
    private const float HALF_TURN_DEGREES = 180f;
    private const float FULL_TURN_DEGREES = 360f;
    private const float QUARTER_TURN_DEGREES = 90f;
    private const float MIN_SMOOTH_TIME_SECONDS = 0.0001f;
    private const float MIN_QUATERNION_LENGTH = 0.00001f;

    public static Vector3 ToVector3(this Vector2 v, float z) => new(v.X, v.Y, z);

    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);

    /// <summary>The cosine of the angle that 0 to 1 sweeps from −90 to +90 degrees.</summary>
    public static float Cos(float val) => MathF.Cos(SweepRadians(val));

    /// <summary>The sine of the angle that 0 to 1 sweeps from −90 to +90 degrees.</summary>
    public static float Sin(float val) => MathF.Sin(SweepRadians(val));

    public static float MinOf4(float a, float b, float c, float d)
    {
        var m = a > b ? b : a;
        m = c < m ? c : m;
        return d < m ? d : m;
    }

    public static float MaxOf4(float a, float b, float c, float d)
    {
        var m = a < b ? b : a;
        m = m < c ? c : m;
        return m < d ? d : m;
    }

    /// <summary>The remainder taken into [0, m) for a positive m.</summary>
    public static float PositiveMod(float x, float m) => (x % m + m) % m;

    /// <summary>The remainder taken into [0, m) for a positive m; m = 0 gives x back and m = −1 gives 0.</summary>
    public static int PositiveMod(int x, int m) =>
        m switch
        {
            0 => x,
            -1 => 0,
            _ => (int)(((long)x % m + m) % m),
        };

    /// <summary>The length of the arc that a turn of that many degrees sweeps at the radius, the short way round.</summary>
    public static float ArcDistanceFromOrigin(float rotationInDegrees, float radius)
    {
        var a = MathF.Abs(rotationInDegrees);
        if (a > HALF_TURN_DEGREES)
        {
            a = MathF.Abs(a - FULL_TURN_DEGREES);
        }
        return a * DEGREES_TO_RADIANS * radius;
    }

    /// <summary>
    /// One frame of critically damped smoothing from a rotation towards a target, taking the short way round;
    /// <paramref name="deriv"/> carries the rate of change from frame to frame.
    /// </summary>
    public static Quaternion SmoothDamp(
        Quaternion rot,
        Quaternion target,
        ref Quaternion deriv,
        float time,
        float deltaTime
    )
    {
        var sign = Quaternion.Dot(rot, target) > 0f ? 1f : -1f;
        var (vx, vy, vz, vw) = (deriv.X, deriv.Y, deriv.Z, deriv.W);
        var r = new Vector4(
            SmoothDamp(rot.X, target.X * sign, ref vx, time, deltaTime),
            SmoothDamp(rot.Y, target.Y * sign, ref vy, time, deltaTime),
            SmoothDamp(rot.Z, target.Z * sign, ref vz, time, deltaTime),
            SmoothDamp(rot.W, target.W * sign, ref vw, time, deltaTime)
        );
        var length = r.Length();
        r = length > MIN_QUATERNION_LENGTH ? r / length : Vector4.Zero;
        var rate = 1f / deltaTime;
        deriv = new Quaternion((r.X - rot.X) * rate, (r.Y - rot.Y) * rate, (r.Z - rot.Z) * rate, (r.W - rot.W) * rate);
        return new Quaternion(r.X, r.Y, r.Z, r.W);
    }

    /// <summary>One frame of a critically damped spring from the current value towards the goal, without a speed limit.</summary>
    public static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(MIN_SMOOTH_TIME_SECONDS, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var shiftedGoal = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * k;
        var output = shiftedGoal + (change + temp) * k;
        if (goal - current > 0f == output > goal)
        {
            output = goal;
            velocity = 0f;
        }
        return output;
    }

    private static float SweepRadians(float val) =>
        (val * HALF_TURN_DEGREES - QUARTER_TURN_DEGREES) * PI / HALF_TURN_DEGREES;
}
