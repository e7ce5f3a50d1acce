/*
 * Generates the candidate paths from which Shortest picks. Candidates runs two tables of families
 * through Symmetric, which tries each formula on four mirrored goals and turns its t, u and v into
 * signed pieces. The formulas work in radii with the start at the origin facing +x, so the start's
 * left circle is centred on (0, 1). Their tests only rule out cases without a solution or with
 * wrong signs; Ends then drives a path to prove that it arrives.
 */
namespace Quorvel.Game;

public static partial class ReedsShepp
{
    private const Turn L = Turn.Left, S = Turn.Straight, R = Turn.Right;
    private const double HalfPi = Math.PI / 2;

    /// <summary>
    /// On false the out values carry no path and must not be read.
    /// </summary>
    private delegate bool Word(double x, double y, double phi, out double t, out double u, out double v);

    // each family with its pieces' turns and how (t, u, v) become lengths
    private static readonly (Word Word, Turn[] Turns, Func<double, double, double, double[]> Lengths)[] _families =
    [
        (LpSpLp, [L, S, L], (t, u, v) => [t, u, v]),
        (LpSpRp, [L, S, R], (t, u, v) => [t, u, v]),
        (LpRmLp, [L, R, L], (t, u, v) => [t, u, v]),
        (LpRupLumRm, [L, R, L, R], (t, u, v) => [t, u, -u, v]),
        (LpRumLumRp, [L, R, L, R], (t, u, v) => [t, u, u, v]),
        (LpRmSmLm, [L, R, S, L], (t, u, v) => [t, -HalfPi, u, v]),
        (LpRmSmRm, [L, R, S, R], (t, u, v) => [t, -HalfPi, u, v]),
        (LpRmSLmRp, [L, R, S, L, R], (t, u, v) => [t, -HalfPi, u, -HalfPi, v]),
    ];

    // the families whose mirror image in time (driven from the goal back) is a word of its own
    private static readonly (Word Word, Turn[] Turns, Func<double, double, double, double[]> Lengths)[] _backwards =
    [
        (LpRmLp, [L, R, L], (t, u, v) => [v, u, t]),
        (LpRmSmLm, [L, S, R, L], (t, u, v) => [v, u, -HalfPi, t]),
        (LpRmSmRm, [R, S, R, L], (t, u, v) => [v, u, -HalfPi, t]),
    ];

    /// <summary>Every path the words give for a goal (x, y, φ) in the start's frame, in radii; each word also reflected and run backwards.</summary>
    private static IEnumerable<Path> Candidates(double x, double y, double phi)
    {
        // The goal reached when the same pieces are driven in opposite order. A lone quarter left
        // turn reads the same both ways: (1, 1, π/2) gives (1, 1) again.
        double xb = x * Math.Cos(phi) + y * Math.Sin(phi), yb = x * Math.Sin(phi) - y * Math.Cos(phi);
        foreach (var (word, turns, lengths) in _families)
            foreach (var path in Symmetric(word, turns, lengths, x, y, phi))
                yield return path;
        foreach (var (word, turns, lengths) in _backwards)
            foreach (var path in Symmetric(word, turns, lengths, xb, yb, phi))
                yield return path;
    }

    /// <summary>
    /// Solves a mirrored goal, then mirrors the pieces back: flip negates lengths, reflect swaps
    /// left and right, and the heading changes sign when just one applies. For a goal at (-3, 0,
    /// 0), flip solves (3, 0, 0) as a straight of 3 and returns it as -3, a plain reverse.
    /// </summary>
    private static IEnumerable<Path> Symmetric(Word word, Turn[] turns, Func<double, double, double, double[]> lengths,
        double x, double y, double phi)
    {
        for (int k = 0; k < 4; k++)
        {
            bool flip = (k & 1) != 0, reflect = (k & 2) != 0;
            double sx = flip ? -x : x, sy = reflect ? -y : y, sphi = flip != reflect ? -phi : phi;
            if (!word(sx, sy, sphi, out double t, out double u, out double v))
                continue;
            var pieceLengths = lengths(t, u, v);
            var pieces = new Piece[turns.Length];
            for (int i = 0; i < turns.Length; i++)
                pieces[i] = new Piece(reflect ? (Turn)(-(int)turns[i]) : turns[i], flip ? -pieceLengths[i] : pieceLengths[i]);
            yield return new Path(pieces);
        }
    }

    private static (double R, double Theta) Polar(double x, double y) => (Math.Sqrt(x * x + y * y), Math.Atan2(y, x));

    /// <summary>
    /// The straight runs parallel to the line between the two left circles' centres, so their
    /// distance is u and its angle t; v makes up the remaining heading.
    /// </summary>
    private static bool LpSpLp(double x, double y, double phi, out double t, out double u, out double v)
    {
        (u, t) = Polar(x - Math.Sin(phi), y - 1 + Math.Cos(phi));
        v = WrapAngle(phi - t);
        return t >= 0 && v >= 0;
    }

    private static bool LpSpRp(double x, double y, double phi, out double t, out double u, out double v)
    {
        // From the start's left centre to the goal's right centre. The straight crosses between
        // the circles, so they must be at least 2 apart, and u is the tangent's length.
        var (u1, t1) = Polar(x + Math.Sin(phi), y - 1 - Math.Cos(phi));
        (t, u, v) = (0, 0, 0);
        if (u1 * u1 < 4)
            return false;
        u = Math.Sqrt(u1 * u1 - 4);
        t = WrapAngle(t1 + Math.Atan2(2, u));
        v = WrapAngle(t - phi);
        return t >= 0 && v >= 0;
    }

    private static bool LpRmLp(double x, double y, double phi, out double t, out double u, out double v)
    {
        var (u1, theta) = Polar(x - Math.Sin(phi), y - 1 + Math.Cos(phi));
        (t, u, v) = (0, 0, 0);
        // The middle circle touches both outer ones, with its centre 2 from each, so theirs are at
        // most 4 apart. A distance of 2 gives u = -2 asin(0.5) = -π/3.
        if (u1 > 4)
            return false;
        u = -2 * Math.Asin(u1 / 4);
        t = WrapAngle(theta + u / 2 + Math.PI);
        v = WrapAngle(phi - t + u);
        return t >= 0 && u <= 0;
    }

    private static bool LpRupLumRm(double x, double y, double phi, out double t, out double u, out double v)
    {
        double xi = x + Math.Sin(phi), eta = y - 1 - Math.Cos(phi);
        // Centres 2 apart give rho 1 and u 0; coinciding centres give rho 0.5 and u π/3. Beyond 2
        // there is no solution.
        double rho = 0.25 * (2 + Math.Sqrt(xi * xi + eta * eta));
        (t, u, v) = (0, 0, 0);
        if (rho > 1)
            return false;
        u = Math.Acos(rho);
        (t, v) = TauOmega(u, -u, xi, eta, phi);
        return t >= 0 && v <= 0;
    }

    private static bool LpRumLumRp(double x, double y, double phi, out double t, out double u, out double v)
    {
        double xi = x + Math.Sin(phi), eta = y - 1 - Math.Cos(phi);
        // Solvable for squared centre distances from 4 to 20, where u runs from 0 to -π/2.
        double rho = (20 - xi * xi - eta * eta) / 16;
        (t, u, v) = (0, 0, 0);
        if (rho < 0 || rho > 1)
            return false;
        u = -Math.Acos(rho);
        if (u < -HalfPi)
            return false;
        (t, v) = TauOmega(u, u, xi, eta, phi);
        return t >= 0 && v >= 0;
    }

    private static bool LpRmSmLm(double x, double y, double phi, out double t, out double u, out double v)
    {
        var (rho, theta) = Polar(x - Math.Sin(phi), y - 1 + Math.Cos(phi));
        (t, u, v) = (0, 0, 0);
        if (rho < 2)
            return false;
        double r = Math.Sqrt(rho * rho - 4);
        // The straight must be driven backwards, so the test below needs rho² of at least 8.
        u = 2 - r;
        t = WrapAngle(theta + Math.Atan2(r, -2));
        v = WrapAngle(phi - HalfPi - t);
        return t >= 0 && u <= 0 && v <= 0;
    }

    private static bool LpRmSmRm(double x, double y, double phi, out double t, out double u, out double v)
    {
        // The centre offset is turned a quarter turn before its angle is taken, so theta is t
        // directly.
        var (rho, theta) = Polar(-(y - 1 - Math.Cos(phi)), x + Math.Sin(phi));
        (t, u, v) = (0, 0, 0);
        if (rho < 2)
            return false;
        t = theta;
        u = 2 - rho;
        v = WrapAngle(t + HalfPi - phi);
        return t >= 0 && u <= 0 && v <= 0;
    }

    private static bool LpRmSLmRp(double x, double y, double phi, out double t, out double u, out double v)
    {
        double xi = x + Math.Sin(phi), eta = y - 1 - Math.Cos(phi);
        var (rho, _) = Polar(xi, eta);
        (t, u, v) = (0, 0, 0);
        if (rho < 2)
            return false;
        // Both inner arcs are fixed quarter turns, leaving only the straight to fit; it is
        // backwards once rho² reaches 20.
        u = 4 - Math.Sqrt(rho * rho - 4);
        if (u > 0)
            return false;
        t = WrapAngle(Math.Atan2((4 - u) * xi - 2 * eta, -2 * xi + (u - 4) * eta));
        v = WrapAngle(t - phi);
        return t >= 0 && v >= 0;
    }

    /// <summary>
    /// Finds the outer arcs once the two middle ones, u and v, are known. The sign of t2 chooses
    /// between two opposite directions for tau, and omega closes the heading sum tau - u + v -
    /// omega = phi.
    /// </summary>
    private static (double Tau, double Omega) TauOmega(double u, double v, double xi, double eta, double phi)
    {
        double delta = WrapAngle(u - v), a = Math.Sin(u) - Math.Sin(delta), b = Math.Cos(u) - Math.Cos(delta) - 1;
        double t1 = Math.Atan2(eta * a - xi * b, xi * a + eta * b), t2 = 2 * (Math.Cos(delta) - Math.Cos(v) - Math.Cos(u)) + 3;
        double tau = t2 < 0 ? WrapAngle(t1 + Math.PI) : WrapAngle(t1);
        return (tau, WrapAngle(tau - u + v - phi));
    }
}
