namespace Lanfan.Engine.Tests;

public sealed class CodeWarmupTests : StageTest
{
    [Fact]
    public async Task Warming_up_the_code_ends_without_a_fault()
    {
        await CodeWarmup.Start().WaitAsync(TimeSpan.FromMinutes(2));

        // A fault would be posted to the stage.
        Step();
    }
}
