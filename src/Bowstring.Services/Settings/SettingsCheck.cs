namespace Bowstring.Services.Settings;

/// <summary>Puts values outside their range back to their defaults, noting each one so the settings file's reader hears about it.</summary>
public sealed class SettingsCheck
{
    /// <summary>The longest a stand-in waits before answering, in seconds; longer is a typo, not a slow network.</summary>
    public const float MaxLatency = 60f;

    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    /// <summary>A wait in seconds of real time, 0 to <see cref="MaxLatency"/>.</summary>
    public float Latency(string name, float value, float fallback) => InRange(name, value, 0f, MaxLatency, fallback);

    /// <summary>A chance, 0 to 1.</summary>
    public float Rate(string name, float value, float fallback) => InRange(name, value, 0f, 1f, fallback);

    /// <summary>An interval of game time in seconds, 1 to an hour: shorter would show ads back to back.</summary>
    public float Pacing(string name, float value, float fallback) => InRange(name, value, 1f, 3600f, fallback);

    /// <summary>An amount of US dollars for one impression, 0 to 1: a dollar an impression is a typo, not a good day.</summary>
    public float Dollars(string name, float value, float fallback) => InRange(name, value, 0f, 1f, fallback);

    /// <summary>An interval of real time in seconds, 1 to a day: a banner's refresh, an ad's lifetime.</summary>
    public float Interval(string name, float value, float fallback) => InRange(name, value, 1f, 86400f, fallback);

    public int Count(string name, int value, int min, int max, int fallback)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        problems.Add($"{name} {value} is outside {min} to {max}, so {fallback} is used");
        return fallback;
    }

    public string Text(string name, string? value, string fallback)
    {
        if (value is not null)
        {
            return value;
        }

        problems.Add($"{name} is missing, so \"{fallback}\" is used");
        return fallback;
    }

    public T Section<T>(string name, T? value)
        where T : class, new()
    {
        if (value is not null)
        {
            return value;
        }

        problems.Add($"{name} is null, so its defaults are used");
        return new T();
    }

    private float InRange(string name, float value, float min, float max, float fallback)
    {
        if (float.IsFinite(value) && value >= min && value <= max)
        {
            return value;
        }

        problems.Add(FormattableString.Invariant($"{name} {value} is outside {min} to {max}, so {fallback} is used"));
        return fallback;
    }
}
