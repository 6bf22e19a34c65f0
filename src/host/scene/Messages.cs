using System.Reflection;

namespace Tarvex.Host;

/// <summary>Calls behaviours' methods by name, for senders that cannot know their types. A receiver is optional.</summary>
public static class Messages
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type Type, string Name, bool WithText), MethodInfo?> Methods = [];

    /// <summary>Calls the method on every behaviour of an active object that has it, with the text if it takes one.</summary>
    public static void Send(this SceneObject target, string method, string? text = null)
    {
        for (int i = 0; i < target.Components.Count && target.IsActive; i++)
        {
            if (target.Components[i] is not Behaviour receiver)
            {
                continue;
            }

            if (text is not null && Find(receiver.GetType(), method, withText: true) is { } takingText)
            {
                Invoke(takingText, receiver, [text]);
            }
            else if (Find(receiver.GetType(), method, withText: false) is { } plain)
            {
                Invoke(plain, receiver, []);
            }
        }
    }

    /// <summary>Sends a message to an object and to all the active ones below it.</summary>
    public static void Broadcast(this SceneObject target, string method)
    {
        target.Send(method);
        for (int i = 0; i < target.Transform.ChildCount; i++)
        {
            target.Transform.Children[i].SceneObject.Broadcast(method);
        }
    }

    private static void Invoke(MethodInfo method, Behaviour receiver, object[] arguments) =>
        CallbackGuard.Run(
            (method, receiver, arguments),
            static call => call.method.Invoke(call.receiver, BindingFlags.DoNotWrapExceptions, null, call.arguments, null));

    private static MethodInfo? Find(Type type, string name, bool withText)
    {
        if (!Methods.TryGetValue((type, name, withText), out MethodInfo? method))
        {
            method = type.GetMethod(name, OwnMethods, withText ? [typeof(string)] : [])
                ?? (type.BaseType is { } parent ? Find(parent, name, withText) : null);
            Methods[(type, name, withText)] = method;
        }

        return method;
    }
}
