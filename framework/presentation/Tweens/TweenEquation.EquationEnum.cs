/*
 * Names the curves that EvaluateEquation can play. Each member has its own arm in that method's
 * switch, and a member added without one would yield 0 for the whole run.
 */
namespace Vornhalix.Framework.Presentation;

public static partial class TweenEquation
{
    /// <summary>The easing curves by number; the numbers are stored in authored data and never change.</summary>
    public enum EquationEnum
    {
        /// <summary>
        /// Being 0, this is also what an unset field of the enum type holds.
        /// </summary>
        Linear = 0,
        BackEaseIn = 1,
        BackEaseOut = 2,
        BackEaseInOut = 3,
        BounceEaseIn = 4,
        BounceEaseOut = 5,
        BounceEaseInOut = 6,
        CircEaseIn = 7,
        CircEaseOut = 8,
        CircEaseInOut = 9,
        CubicEaseIn = 10,
        CubicEaseOut = 11,
        CubicEaseInOut = 12,
        ElasticEaseIn = 13,
        ElasticEaseOut = 14,
        ElasticEaseInOut = 15,
        ExpoEaseIn = 16,
        ExpoEaseOut = 17,
        ExpoEaseInOut = 18,
        QuadEaseIn = 19,
        QuadEaseOut = 20,
        QuadEaseInOut = 21,
        QuartEaseIn = 22,
        QuartEaseOut = 23,
        QuartEaseInOut = 24,
        QuintEaseIn = 25,
        QuintEaseOut = 26,
        QuintEaseInOut = 27,
        SineEaseIn = 28,
        SineEaseOut = 29,
        SineEaseInOut = 30,
        Custom = 31,
        /// <summary>
        /// Both use the BackEaseOut formula, with overshoot 6 and 0.6.
        /// </summary>
        BackEaseOut_Strong = 201,
        BackEaseOut_Quick = 202,
    }
}
