using System.Reflection;
using SeasonHouse.Scene;

namespace SeasonHouse.Taps;

/// <summary>One entry of a button's tap list: a public parameterless method of a component.</summary>
public sealed class ButtonBinding
{
    private readonly MethodInfo method;

    public ButtonBinding(Component target, MethodInfo method)
    {
        Target = target;
        this.method = method;
    }

    public Component Target { get; }
    public string MethodName => method.Name;

    internal void Invoke() => method.Invoke(Target, null);

    public override string ToString() => $"{Target.Owner.Name}.{Target.GetType().Name}.{method.Name}";
}
