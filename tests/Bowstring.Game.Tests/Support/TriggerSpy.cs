using Bowstring.Engine.Animation;

namespace Bowstring.Game.Tests.Support;

/// <summary>An archer's controller whose current state is named after the last trigger it took, so a test can see a trigger that no real state would answer.</summary>
public static class TriggerSpy
{
    public static readonly string[] Triggers = ["aim", "shoot", "resetAim", "takeDamage"];

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("TriggerSpy");
        controller.defaultState = controller.AddState("Idle");
        foreach (var trigger in Triggers)
        {
            controller.AddTrigger(trigger);
        }

        foreach (var trigger in Triggers)
        {
            controller.AddAnyStateTransition(controller.AddState(trigger)).When(trigger);
        }

        return controller;
    }

    /// <summary>The last trigger the animator took, or "Idle".</summary>
    public static string Last(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).name;
}
