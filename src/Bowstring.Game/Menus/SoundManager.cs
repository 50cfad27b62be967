using Bowstring.Engine.Core;

namespace Bowstring.Game.Menus;

/// <summary>The sound bank: interface and match sounds on one persistent audio source.</summary>
public sealed partial class SoundManager : Behaviour
{
    /// <summary>The registered bank; the newest replaces it and the older component is destroyed.</summary>
    public static SoundManager? instance2;
}
