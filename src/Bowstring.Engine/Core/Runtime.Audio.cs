using Bowstring.Engine.Audio;

namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>The sounds of this world and the sink they play through (silent until the platform sets a device).</summary>
    public AudioSystem Audio { get; } = new();
}
