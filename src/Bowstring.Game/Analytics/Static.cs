using System.Globalization;
using Bowstring.Engine.Core;

namespace Bowstring.Game.Analytics;

/// <summary>The level hooks the match calls at a level's start, completion and failure. They only log.</summary>
public static class Static
{
    public static void LevelStart(int Level) => Debug.Log("Level Start Event >> " + Level.ToString(CultureInfo.InvariantCulture));

    public static void LevelComplete(int Level) => Debug.Log("Level Complete Event >> " + Level.ToString(CultureInfo.InvariantCulture));

    public static void LevelFail(int Level) => Debug.Log("Level Fail Event >> " + Level.ToString(CultureInfo.InvariantCulture));
}
