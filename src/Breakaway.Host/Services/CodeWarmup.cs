using System.Reflection;
using System.Runtime.CompilerServices;

namespace Breakaway.Host.Services;

/// <summary>
/// Compiles the game's methods on a background thread while the title screen shows, so the first level,
/// the first obstacle and the first mini-game do not stall a frame while their code is compiled on first use.
/// Methods that cannot be prepared ahead (open generics, abstract, external) are left to compile when called.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// On one background thread: runs <paramref name="first"/> in order (work the game would otherwise do on
    /// first use), then compiles every preparable method of <paramref name="assemblies"/>. Returns the thread.
    /// </summary>
    public static Thread Start(IReadOnlyList<Assembly> assemblies, params Action[] first)
    {
        var thread = new Thread(() =>
        {
            foreach (var work in first) Try(work);
            Prepare(assemblies);
        })
        { Name = "Code warm-up", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    /// <summary>Compiles the preparable methods of <paramref name="assemblies"/> now; returns how many were compiled.</summary>
    public static int Prepare(IEnumerable<Assembly> assemblies)
    {
        var prepared = 0;
        foreach (var assembly in assemblies)
        {
            foreach (var type in Types(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared)) prepared += TryPrepare(method);
                foreach (var constructor in type.GetConstructors(Declared))
                {
                    if (!constructor.IsStatic) prepared += TryPrepare(constructor);
                }
            }
        }
        return prepared;
    }

    // A failure here is met again, and reported, where the game itself does the same work.
    private static void Try(Action work)
    {
        try
        {
            work();
        }
        catch (Exception)
        {
        }
    }

    private static int TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return 0;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return 0;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return 0;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException or TypeLoadException)
        {
            // Compiled on first call instead.
            return 0;
        }
    }

    // A type that fails to load (an optional dependency missing) must not stop the others from warming.
    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }
}
