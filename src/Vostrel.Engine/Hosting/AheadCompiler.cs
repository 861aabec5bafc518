using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vostrel.Engine.Hosting;

/// <summary>
/// Compiles methods before their first call, on a thread of its own, so that the frame which first calls them does not wait
/// for the compiler. Where code is compiled, optimised, at its first call and only then, a screen that calls a hundred new
/// methods in one frame spends tens of milliseconds compiling them there. This calls none of them: it only compiles, and
/// what it compiles is the code that the first call would have made.
/// </summary>
public static class AheadCompiler
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Compiles every method and constructor that the <paramref name="types"/> and the types nested in them declare, in
    /// that order, and of each closed generic type its methods for its arguments. The types too are listed on that thread,
    /// as a look through an assembly takes time of its own. Ends with the number of methods compiled and the time taken.
    /// </summary>
    public static Task<(int Methods, TimeSpan Took)> Start(string name, Func<IEnumerable<Type>> types)
    {
        var done = new TaskCompletionSource<(int, TimeSpan)>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            long began = Stopwatch.GetTimestamp();
            try
            {
                int methods = types().Sum(Compile);
                done.SetResult((methods, Stopwatch.GetElapsedTime(began)));
            }
            catch (Exception exception)
            {
                // Whatever went wrong is left to the first calls, as if nothing had been compiled ahead.
                done.SetException(exception);
            }
        })
        {
            Name = name,
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        }.Start();
        return done.Task;
    }

    /// <summary>Compiles what one type declares, and what the types nested in it declare.</summary>
    public static int Compile(Type type)
    {
        if (type.ContainsGenericParameters || type.IsInterface || typeof(Delegate).IsAssignableFrom(type))
            return 0;

        var instantiation = type.IsGenericType ? type.GetGenericArguments().Select(argument => argument.TypeHandle).ToArray() : null;
        int compiled = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (CanCompile(method) && TryCompile(method, instantiation))
                compiled++;
        }

        // A type nested in a generic one is generic too, and is compiled only where it is named closed.
        if (!type.IsGenericType)
        {
            foreach (var nested in type.GetNestedTypes(Declared))
                compiled += Compile(nested);
        }

        return compiled;
    }

    private static bool CanCompile(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters &&
        (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0 &&
        (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    private static bool TryCompile(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        try
        {
            // A virtual method that nothing has called yet may have no entry point, and then the runtime takes it for one
            // already compiled and compiles nothing: asking for the entry point makes one.
            _ = method.MethodHandle.GetFunctionPointer();
            if (instantiation is null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or TypeLoadException
                                              or NotSupportedException or BadImageFormatException or MemberAccessException)
        {
            // Left to be compiled at its first call, as everything else is.
            return false;
        }
    }
}
