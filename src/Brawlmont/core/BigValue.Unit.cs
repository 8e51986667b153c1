/*
 * Numbers the powers of 1000, so that adding or subtracting units works on exponents, and names
 * the two outcomes of a comparison.
 */
namespace Brawlmont;

public sealed partial class BigValue
{
    /// <summary>Powers of 1000 by name. Only <see cref="Units"/> is used by name; units past the last name stay valid.</summary>
    public enum Unit
    {
        /// <summary>
        /// The position is the exponent (Million is 2, so 1000^2) and is stored as an integer, so
        /// inserting or reordering names would change saved amounts.
        /// </summary>
        Units,
        Thousand,
        Million,
        Billion,
        Trillion,
        Quadrillion,
        Quintillion,
        Sextillion,
        Septillion,
        Octillion,
        Nonillion,
        Decillion,
        Undecillion,
        Duodecillion,
        Tredecillion,
        Quattuordecillion,
        Quindecillion,
        Sexdecillion,
        Septendecillion,
        Octodecillion,
        Novemdecillion,
        Vigintillion,
        Unvigintillion,
        Duovigintillion,
        Triigintillion,
        Quadrovigintillion,
        Quingintillion,
        QQuingintillion,
        QQQuingintillion,
        QQQQuingintillion,
        QQQQQuingintillion,
        QQQQQQuingintillion,
        QQQQQQQuingintillion,
        QQQQQQQQuingintillion,
    }

    /// <summary>
    /// Equal values have no outcome of their own: Compare gives GreaterOrEqual.
    /// </summary>
    public enum Result
    {
        GreaterOrEqual = 0,
        Smaller = 1,
    }
}
