namespace Bowstring.Game.Analytics;

/// <summary>Turns the purpose-consent string into the personalisation flag.</summary>
public static class PurposeConsents
{
    /// <summary>The string must reach this purpose for the flag to be read from it.</summary>
    public const int LastPurposeRead = 10;

    private static readonly int[] Personalised = [1, 2, 3, 4, 7, 9, 10];
    private static readonly int[] NonPersonalised = [1, 2, 7, 9, 10];

    /// <summary>
    /// '1' when purposes 1, 2, 3, 4, 7, 9 and 10 are all consented to; '0' when 1, 2, 7, 9 and 10 are;
    /// otherwise the flag keeps <paramref name="current"/>, except that a '1' falls back to the null
    /// character: a player who takes consent back must not stay personalised. A string too short to
    /// hold purpose 10, or one with a character other than '0' and '1', cannot be read, so it gives '0':
    /// never personalised on a string nobody can vouch for.
    /// </summary>
    public static char Classify(string? consents, char current)
    {
        if (consents is null || consents.Length < LastPurposeRead || consents.Any(c => c is not ('0' or '1')))
        {
            return '0';
        }

        if (Personalised.All(p => consents[p - 1] == '1'))
        {
            return '1';
        }

        return NonPersonalised.All(p => consents[p - 1] == '1') ? '0' : current == '1' ? '\0' : current;
    }
}
