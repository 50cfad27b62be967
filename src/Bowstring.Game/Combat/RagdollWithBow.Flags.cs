namespace Bowstring.Game.Combat;

public partial class RagdollWithBow
{
    /// <summary>The enemy now on the field is the level's boss.</summary>
    public static bool IsBoss;

    /// <summary>Ordinary enemies killed on the level ladder since the last win screen.</summary>
    public static int enemiesCount;

    /// <summary>Survival bosses beaten since the app started.</summary>
    public static int surScore;

    /// <summary>How the next arrow leaves the bow.</summary>
    public static int arrowStyle;
}
