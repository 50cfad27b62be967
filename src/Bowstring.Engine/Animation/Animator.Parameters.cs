/*
 * Holds one animator's parameter values and tests transition conditions against them. Game code
 * reads and writes by name through Slot, which gives the declaration index, or a warning and null.
 * Step checks conditions with Holds and calls LowerTriggers once a transition is taken.
 * ResetParameters refills the arrays when playback starts afresh, and EnsureSlots lengthens them
 * if more parameters were declared since. A value set here acts at the next advance, not at once.
 */
using Bowstring.Engine.Core;

namespace Bowstring.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// The three arrays run in parallel: parameter i has a slot in each, whatever its type, so one
    /// index serves them all. Bools and triggers both live in this one.
    /// </summary>
    private bool[] flags = [];
    private int[] integers = [];
    private float[] numbers = [];

    /// <summary>Raises a trigger; it stays raised until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        if (Slot(name, AnimatorControllerParameterType.Trigger) is { } i)
        {
            flags[i] = true;
        }
    }

    public void ResetTrigger(string name)
    {
        if (Slot(name, AnimatorControllerParameterType.Trigger) is { } i)
        {
            flags[i] = false;
        }
    }

    public void SetBool(string name, bool value)
    {
        if (Slot(name, AnimatorControllerParameterType.Bool) is { } i)
        {
            flags[i] = value;
        }
    }

    /// <summary>The bool's value; false (and a warning) for an unknown name.</summary>
    public bool GetBool(string name) => Slot(name, AnimatorControllerParameterType.Bool) is { } i && flags[i];

    public void SetInteger(string name, int value)
    {
        if (Slot(name, AnimatorControllerParameterType.Int) is { } i)
        {
            integers[i] = value;
        }
    }

    public int GetInteger(string name) => Slot(name, AnimatorControllerParameterType.Int) is { } i ? integers[i] : 0;

    public void SetFloat(string name, float value)
    {
        if (Slot(name, AnimatorControllerParameterType.Float) is { } i)
        {
            numbers[i] = value;
        }
    }

    public float GetFloat(string name) => Slot(name, AnimatorControllerParameterType.Float) is { } i ? numbers[i] : 0f;

    private void ResetParameters()
    {
        var declared = controller?.parameters ?? [];
        flags = [.. declared.Select(p => p.defaultBool)];
        integers = [.. declared.Select(p => p.defaultInt)];
        numbers = [.. declared.Select(p => p.defaultFloat)];
    }

    // Parameters declared after the animator started get their default values instead of an index fault.
    private void EnsureSlots()
    {
        var declared = controller?.parameters ?? [];
        // The length of flags speaks for all three arrays. Values already set are kept: with 2
        // slots and 3 declarations, only the third default is appended.
        if (flags.Length >= declared.Count)
        {
            return;
        }

        var from = flags.Length;
        flags = [.. flags, .. declared.Skip(from).Select(p => p.defaultBool)];
        integers = [.. integers, .. declared.Skip(from).Select(p => p.defaultInt)];
        numbers = [.. numbers, .. declared.Skip(from).Select(p => p.defaultFloat)];
    }

    private int? Slot(string name, AnimatorControllerParameterType type)
    {
        // Having no controller also gives -1 and so the same warning; a null name is replaced
        // because a dictionary lookup throws on a null key.
        var index = controller?.IndexOf(name ?? "") ?? -1;
        if (index < 0)
        {
            Debug.LogWarning($"Parameter '{name}' does not exist.");
            return null;
        }

        EnsureSlots();
        var declared = controller!.parameters[index].type;
        if (declared != type)
        {
            Debug.LogWarning($"Parameter '{name}' is a {declared}, not a {type}.");
            return null;
        }

        return index;
    }

    /// <summary>
    /// Needs a declared parameter and slots already extended; Step calls EnsureSlots before it
    /// chooses a transition.
    /// </summary>
    private bool Holds(AnimatorCondition condition)
    {
        var i = controller!.IndexOf(condition.parameter);
        var type = controller.parameters[i].type;
        var value = type switch
        {
            AnimatorControllerParameterType.Int => integers[i],
            AnimatorControllerParameterType.Float => numbers[i],
            _ => flags[i] ? 1f : 0f,
        };
        // Greater and Less compare as floats, while the equality cases read the int slot itself.
        // Their threshold is rounded, halves to the even number: 2.5 tests for 2, 3.5 for 4.
        return condition.mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.threshold,
            AnimatorConditionMode.Less => value < condition.threshold,
            AnimatorConditionMode.Equals => integers[i] == (int)MathF.Round(condition.threshold),
            _ => integers[i] != (int)MathF.Round(condition.threshold),
        };
    }

    /// <summary>
    /// Called before the destination plays, so one raise is not spent twice. Triggers that this
    /// transition does not test stay raised.
    /// </summary>
    private void LowerTriggers(AnimatorStateTransition transition)
    {
        var conditions = transition.conditions;
        for (var c = 0; c < conditions.Count; c++)
        {
            var condition = conditions[c];
            var i = controller!.IndexOf(condition.parameter);
            if (controller.parameters[i].type == AnimatorControllerParameterType.Trigger)
            {
                flags[i] = false;
            }
        }
    }
}
