/*
 * Turns a scene file's handler text into a reflected method with its converted argument, and runs
 * it on each click. Parse does the text work once and reports bad text as FormatException. Invoke
 * looks the target up afresh on every click, so the binding holds no component, and copied buttons
 * can share it.
 */
using System.Globalization;
using System.Reflection;

namespace NetCafe.Platform;

/// <summary>
/// A click handler written in a scene file as "组件.操作" or "组件.操作(值)": the public operation of the
/// nearest component of that class above the button, or else the first one on the screen.
/// </summary>
internal sealed class SceneBinding
{
    private readonly MethodInfo _method;
    private readonly object?[] _arguments;

    private SceneBinding(Type componentType, MethodInfo method, object?[] arguments)
    {
        ComponentType = componentType;
        _method = method;
        _arguments = arguments;
    }

    public Type ComponentType { get; }

    public string MethodName => _method.Name;

    /// <summary>Parses the binding text; the message says what is wrong for the scene loader to report.</summary>
    public static SceneBinding Parse(string text, Func<string, Type?> findComponent)
    {
        string call = text.Trim();
        string? argument = null;
        // The argument is cut off before the dot is looked for, so a point inside the value can't
        // be taken for the separator: "A.B.Open(1.5)" gives the value "1.5", the class "A.B" and
        // the operation "Open".
        int open = call.IndexOf('(');
        if (open >= 0)
        {
            if (!call.EndsWith(')'))
                throw new FormatException($"handler '{text}' has an unclosed '('");
            argument = call[(open + 1)..^1].Trim();
            call = call[..open];
        }
        int dot = call.LastIndexOf('.');
        // Rejects a missing dot (-1), an empty class name (0) and an empty operation name.
        if (dot <= 0 || dot == call.Length - 1)
            throw new FormatException($"handler '{text}' must read 组件.操作");
        string typeName = call[..dot], methodName = call[(dot + 1)..];
        Type type = findComponent(typeName) ?? throw new FormatException($"handler '{text}': component '{typeName}' not found");
        // The text in parentheses is one value, commas included, so only operations with no or one
        // parameter can be bound.
        int arity = argument is null ? 0 : 1;
        MethodInfo method = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(m => m.Name == methodName && m.GetParameters().Length == arity)
            ?? throw new FormatException($"handler '{text}': component '{typeName}' has no public operation '{methodName}' taking {arity} value(s)");
        object?[] args = [];
        if (argument is not null)
        {
            Type p = method.GetParameters()[0].ParameterType;
            try
            {
                // Converted with the invariant culture, so "1.5" reads the same under any regional
                // setting.
                args = [Convert.ChangeType(argument.Trim('"'), p, CultureInfo.InvariantCulture)];
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                throw new FormatException($"handler '{text}': '{argument}' is not a {p.Name}");
            }
        }
        return new SceneBinding(type, method, args);
    }

    public void Invoke(Button button)
    {
        Component? target = FindTarget(button.SceneObject);
        if (target is null)
        {
            button.SceneObject.Engine.Fail($"button '{button.SceneObject.Path}': no {ComponentType.Name} on the screen for {MethodName}");
            return;
        }
        try
        {
            _method.Invoke(target, _arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what the handler threw; this rethrows the inner exception with its
            // own stack trace.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    /// <summary>
    /// The button's own object is tried first, then its parents, then the whole tree.
    /// </summary>
    private Component? FindTarget(SceneObject from)
    {
        for (SceneObject? o = from; o is not null; o = o.Parent)
        {
            Component? c = Match(o);
            if (c is not null)
                return c;
        }
        return Search(from.Engine.Root);
    }

    private Component? Match(SceneObject o)
    {
        foreach (Component c in o.Components)
        {
            // Instances of derived classes match too.
            if (ComponentType.IsInstanceOfType(c))
                return c;
        }
        return null;
    }

    /// <summary>
    /// Depth first, a parent before its children; inactive objects are not skipped.
    /// </summary>
    private Component? Search(SceneObject o)
    {
        Component? c = Match(o);
        if (c is not null)
            return c;
        foreach (SceneObject child in o.Children)
        {
            c = Search(child);
            if (c is not null)
                return c;
        }
        return null;
    }
}
