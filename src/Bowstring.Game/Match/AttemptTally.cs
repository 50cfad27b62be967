using Bowstring.Engine.Core;
using Bowstring.Game.Content;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>
/// The player's arrows in this attempt: how many were loosed, where each that struck an opponent went,
/// and how many opponents fell. It rides on the player's archer, so a new attempt (a reloaded scene)
/// starts a new tally; only a duel, whose rounds are scenes of their own, carries its tally from round
/// to round. Every number a panel shows of an attempt is read from here, so they agree with each other
/// and with the hit map.
/// </summary>
public sealed class AttemptTally : Behaviour
{
    /// <summary>The places kept for the map; the counts go on past it.</summary>
    public const int MaxPlaces = 64;

    /// <summary>The duel so far, kept while one round's scene gives way to the next.</summary>
    internal static AttemptTally? duelSoFar;

    private readonly HitPart[] places = new HitPart[MaxPlaces];

    public int Loosed { get; private set; }

    public int Struck { get; private set; }

    public int InTheHead { get; private set; }

    /// <summary>Opponents that fell in this attempt, a boss among them.</summary>
    public int Downed { get; private set; }

    /// <summary>The hit values of the strikes: 30 for a body, 60 for a head.</summary>
    public int Damage => (DamageTable.BodyHitScore * (Struck - InTheHead)) + (DamageTable.HeadHitScore * InTheHead);

    /// <summary>
    /// A duel's round begins: its tally goes on from the rounds before, or starts afresh on a new duel.
    /// </summary>
    public void JoinDuel(bool newDuel)
    {
        if (!newDuel && duelSoFar is { } before && before != this)
        {
            (Loosed, Struck, InTheHead, Downed) = (before.Loosed, before.Struck, before.InTheHead, before.Downed);
            before.places.CopyTo(places, 0);
        }

        duelSoFar = this;
    }

    public void OpponentDowned() => Downed++;

    /// <summary>The first <see cref="MaxPlaces"/> strikes, in order.</summary>
    public ReadOnlySpan<HitPart> Places => places.AsSpan(0, Math.Min(Struck, MaxPlaces));

    public void ArrowLoosed() => Loosed++;

    public void ArrowStruck(HitPart part)
    {
        if (Struck < MaxPlaces)
        {
            places[Struck] = part;
        }

        Struck++;
        if (part == HitPart.Head)
        {
            InTheHead++;
        }
    }

    /// <summary>A level won and the next one begun on the same field: a new attempt.</summary>
    public void Clear() => (Loosed, Struck, InTheHead, Downed) = (0, 0, 0, 0);

    /// <summary>Which part an opponent's body part is, by the names the archer figure gives them.</summary>
    public static HitPart PartOf(string partName) => partName switch
    {
        ObjectNames.Head => HitPart.Head,
        _ when partName.StartsWith("arm", StringComparison.Ordinal) => HitPart.Arm,
        _ when partName.StartsWith("thigh", StringComparison.Ordinal) || partName.StartsWith("shin", StringComparison.Ordinal) => HitPart.Leg,
        _ => HitPart.Torso,
    };

    /// <summary>The line under the map: "7 of 12 arrows struck, 2 in the head".</summary>
    public string Summary()
    {
        var arrows = Loosed == 1 ? "arrow" : "arrows";
        return $"{Struck} of {Loosed} {arrows} struck, {InTheHead} in the head";
    }
}
