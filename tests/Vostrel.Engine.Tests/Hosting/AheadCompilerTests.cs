/*
 * Checks that methods compiled ahead of time need no compiling when first called. AheadCompiler is
 * given the fixture's types and awaited; then the runtime's count of methods compiled on this
 * thread is read on both sides of the fixture's first run. Nothing else may call Fixture.Play
 * beforehand, or the count would stay at zero whatever AheadCompiler did.
 */
using System.Collections;
using System.Runtime;

namespace Vostrel.Engine.Tests.Hosting;

public sealed class AheadCompilerTests
{
    [Fact]
    public async Task WhatWasCompiledAheadIsNotCompiledAgainAtItsFirstCall()
    {
        // The box is named with its type argument because generic code over a value type is
        // compiled separately for each one.
        var (methods, _) = await AheadCompiler.Start("ahead", () => [typeof(Fixture), typeof(Fixture.Box<(int, int)>)]);

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        int result = Fixture.Play();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // Its iterator's methods are called through an interface, its lambda through a delegate, its box on a value type.
        Assert.Equal((0, 2 * (0 + 1 + 2) + 7 + 3), (compiled, result));
        Assert.True(methods >= 10, $"{methods} methods compiled");
    }

    private static class Fixture
    {
        public static int Play()
        {
            int sum = 0;
            IEnumerator numbers = Numbers(3);
            while (numbers.MoveNext())
                sum += (int)numbers.Current!;

            Func<int, int> add = value => value + 7;
            // Numbers(3) yields 0, 2 and 4, so this is 6 + 7 + 3 = 16.
            return add(sum) + new Box<(int, int)>((1, 2)).Sum(pair => pair.Item1 + pair.Item2);
        }

        private static IEnumerator Numbers(int count)
        {
            for (int i = 0; i < count; i++)
                yield return 2 * i;
        }

        public sealed class Box<T>(T value)
        {
            public int Sum(Func<T, int> of) => of(value);
        }
    }
}
