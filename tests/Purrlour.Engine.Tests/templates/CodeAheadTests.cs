/*
 * Checks that `CodeAhead.CalledBy` finds the calls in a method's body by reading its instructions.
 * `Caller.Mixed` is never run; it only supplies a body in which calls follow operands of different
 * sizes, where one size misjudged would throw off the reading of all that comes after.
 */
using System.Reflection;

namespace Purrlour.Engine.Tests;

public sealed class CodeAheadTests
{
    [Fact]
    public void EveryCallIsFoundPastInstructionsOfEachSizeOfOperand()
    {
        MethodBase caller = typeof(Caller).GetMethod(nameof(Caller.Mixed))!;

        string[] called = [.. CodeAhead.CalledBy(caller).Select(static method => method.Name)];

        // Calls after a switch, a long constant, a double and a delegate are all read where they begin.
        Assert.Contains(nameof(Helper.First), called);
        Assert.Contains(nameof(Helper.AfterSwitch), called);
        Assert.Contains(nameof(Helper.AfterConstants), called);
        Assert.Contains(nameof(Helper.Made), called);
        Assert.Contains(".ctor", called);
        Assert.Contains(nameof(Helper.Shaped), called);
        // A generic method must be reported with the type it is called with, here int, and not in
        // its open form.
        MethodBase shaped = CodeAhead.CalledBy(caller).Single(static method => method.Name == nameof(Helper.Shaped));
        Assert.Equal([typeof(int)], shaped.GetGenericArguments());
    }

    private static class Helper
    {
        public static int First(int value) => value + 1;

        public static int AfterSwitch() => 2;

        public static double AfterConstants(long whole, double part) => whole + part;

        public static int Made() => 3;

        public static T Shaped<T>(T value) => value;
    }

    private static class Caller
    {
        public static double Mixed(int pick)
        {
            int sum = Helper.First(pick);
            // Neighbouring cases make a jump table, whose size depends on the number of its
            // targets.
            switch (sum)
            {
                case 0: sum += 5; break;
                case 1: sum += 7; break;
                case 2: sum += 11; break;
                case 3: sum += 13; break;
                default: sum -= 1; break;
            }

            sum += Helper.AfterSwitch();
            double more = Helper.AfterConstants(0x1234_5678_9ABC_DEF0, 2.5);
            // `Made` is never called by name here, only its address is taken for the delegate, and
            // that has to count as well.
            Func<int> made = Helper.Made;
            var list = new List<int> { sum };
            return more + made() + list.Count + Helper.Shaped(sum);
        }
    }
}
