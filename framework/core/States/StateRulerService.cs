using System.Globalization;

namespace Vornhalix.Framework.States;

/// <summary>Named integer functions and the rules over them (<c>TIMES_LOADED &gt;= 5 &amp;&amp; TIMES_RATED == 0</c>).</summary>
public sealed class StateRulerService
{
    public const string COMPARER_LESS = "<";
    public const string COMPARER_LESS_OR_EQUAL = "<=";
    public const string COMPARER_HIGHER = ">";
    public const string COMPARER_HIGHER_OR_EQUAL = ">=";
    public const string COMPARER_EQUAL = "==";
    public const string COMPARER_NOT_EQUAL = "!=";

    private const string CLAUSE_SEPARATOR = " && ";

    public Dictionary<string, Func<int>> EvaluationFunctions { get; } = new(StringComparer.Ordinal);

    public void AddEvaluation(string key, Func<int> func) => EvaluationFunctions[key] = func;

    /// <summary>True when every clause holds; the clauses after the first false one are not looked at.</summary>
    /// <exception cref="NotSupportedException">An unknown function name or comparer.</exception>
    /// <exception cref="FormatException">The number is not a decimal int.</exception>
    /// <exception cref="IndexOutOfRangeException">A clause of fewer than three pieces.</exception>
    public bool Evaluate(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        foreach (var clause in s.Split(CLAUSE_SEPARATOR))
        {
            var pieces = clause.Split(' ');
            var name = pieces[0];
            if (!EvaluationFunctions.TryGetValue(name, out var function))
            {
                throw new NotSupportedException("Wrong Function Name: " + name);
            }
            var number = int.Parse(pieces[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            var comparer = pieces[1];
            var f = function();
            var holds = comparer switch
            {
                COMPARER_LESS => f < number,
                COMPARER_LESS_OR_EQUAL => f <= number,
                COMPARER_HIGHER => f > number,
                COMPARER_HIGHER_OR_EQUAL => f >= number,
                COMPARER_EQUAL => f == number,
                COMPARER_NOT_EQUAL => f != number,
                _ => throw new NotSupportedException("Wrong Comparer: " + comparer),
            };
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }
}
