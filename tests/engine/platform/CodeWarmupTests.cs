using System.Runtime;

namespace Lanfan.Engine.Tests;

public sealed class CodeWarmupTests : StageTest
{
    [Fact]
    public async Task The_settings_of_every_component_are_compiled_before_their_first_use()
    {
        await CodeWarmup.Start().WaitAsync(TimeSpan.FromMinutes(2));

        // A fault would be posted to the stage, and a logged error fails the test.
        Step();

        // Two holders of one shape, of which only the component is warmed up: the first use of each on this thread
        // compiles here what the warm-up has not compiled on its worker. A first use of a third compiles what all share.
        MethodsCompiledByFirstUse(new ColdHolder<int>(), 3);
        var warmed = MethodsCompiledByFirstUse(new WarmedComponent(), new WarmedMark(3));
        var cold = MethodsCompiledByFirstUse(new ColdHolder<ColdMark>(), new ColdMark(3));
        Assert.True(warmed < cold, $"The warmed component's first use compiled {warmed} methods, the cold one's {cold}.");
    }

    private static long MethodsCompiledByFirstUse<TValue>(object owner, TValue value)
        where TValue : struct
    {
        var setting = Setting.Of(owner.GetType()).Single(setting => setting.Name == "Mark");
        var comparer = EqualityComparer<TValue>.Default;
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        setting.Set(owner, value);
        Assert.True(comparer.Equals((TValue)setting.Get(owner)!, value));
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    private readonly record struct WarmedMark(int Value);

    private readonly record struct ColdMark(int Value);

    private sealed class WarmedComponent : Component
    {
        [Setting]
        public WarmedMark Mark { get; set; }
    }

    /// <summary>Not a component, so the warm-up leaves it alone.</summary>
    private sealed class ColdHolder<TMark>
    {
        [Setting]
        public TMark? Mark { get; set; }
    }
}
