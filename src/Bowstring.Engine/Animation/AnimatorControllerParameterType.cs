namespace Bowstring.Engine.Animation;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays raised until a transition that tests it is taken, or it is reset.</summary>
    Trigger,
}
