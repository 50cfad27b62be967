using System.Reflection;

namespace Bowstring.Game.Tests.Support;

/// <summary>An object of any interface that answers every call with nothing: a stand-in where only its identity matters.</summary>
public class InertProxy : DispatchProxy
{
    public static object For(Type interfaceType) => Create(interfaceType, typeof(InertProxy));

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
}
