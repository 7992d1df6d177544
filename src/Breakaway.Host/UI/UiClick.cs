using Breakaway.Host.Objects;

namespace Breakaway.Host.UI;

/// <summary>
/// One click action of a button: a handler and, optionally, the argument it is called with.
/// Kept apart from the delegate's closure so a copied button can be pointed at the copied behaviour.
/// </summary>
internal sealed record UiClick(Delegate Handler, object? Argument, Action<Delegate, object?> Invoker)
{
    public static UiClick Of(Action action) => new(action, null, static (d, _) => ((Action)d)());

    public static UiClick Of<T>(Action<T> action, T argument) => new(action, argument, static (d, a) => ((Action<T>)d)((T)a!));

    public Component? TargetComponent => Handler.Target as Component;

    public void Invoke() => Invoker(Handler, Argument);

    /// <summary>The same action on another target and argument (the copies of the originals).</summary>
    public UiClick Rebind(Component? target, object? argument)
    {
        var handler = target is not null && target != Handler.Target && Handler.Target is Component
            ? Delegate.CreateDelegate(Handler.GetType(), target, Handler.Method)
            : Handler;
        return this with { Handler = handler, Argument = argument };
    }
}
