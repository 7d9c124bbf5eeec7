using System.CommandLine;

namespace Freewheel.Desktop.Tests;

public class HighwayCommandTests
{
    private static (int Exit, string Output, string Errors) Run(params string[] args)
    {
        var errors = new StringWriter();
        var output = new StringWriter();
        var config = new InvocationConfiguration { Error = errors, Output = output };
        var (previousError, previousOut) = (Console.Error, Console.Out);
        Console.SetError(errors);
        Console.SetOut(output);
        try
        {
            int exit = CommandLine.Build().Parse(args).Invoke(config);
            return (exit, output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetError(previousError);
            Console.SetOut(previousOut);
        }
    }

    [Theory]
    [InlineData("There is no highway mode called 'Sideways'", "--mode", "Sideways", "--scene", "1")]
    [InlineData("There is no highway mode called ''", "--scene", "1")]
    [InlineData("--scene must be a highway scene from 1 to 3", "--mode", "OneWay", "--scene", "7")]
    [InlineData("--scene must be a whole number, not 'two'", "--mode", "OneWay", "--scene", "two")]
    [InlineData("--scene must be a highway scene from 1 to 3 (1 Airport, 2 SaintMarines, 3 TaipeiShowers), not missing", "--mode", "OneWay")]
    [InlineData("There is no bicycle called 'Tandem'", "--mode", "Bomb", "--scene", "2", "--bicycle", "Tandem")]
    [InlineData("--seconds must be a number, not 'ten'", "--mode", "Bomb", "--scene", "2", "--seconds", "ten")]
    [InlineData("--seconds must be more than 0 and at most 7200", "--mode", "Bomb", "--scene", "2", "--seconds", "-5")]
    [InlineData("--seed must be a whole number, not 'x'", "--mode", "Bomb", "--scene", "2", "--seed", "x")]
    [InlineData("--data-dir needs a folder", "--mode", "Bomb", "--scene", "2", "--data-dir", "")]
    [InlineData("'--laps' is not an option of this command", "--mode", "Bomb", "--scene", "2", "--laps", "3")]
    public void Simulate_highway_refuses_bad_arguments_with_the_reason_and_the_usage(string reason, params string[] args)
    {
        var (exit, _, errors) = Run(["simulate-highway", .. args]);

        Assert.Equal(2, exit);
        Assert.Contains(reason, errors, StringComparison.Ordinal);
        Assert.Contains(SimulateHighwayCommand.Usage, errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("There is no highway mode called 'Fast'", "--mode", "Fast", "--scene", "1")]
    [InlineData("--scene must be a highway scene from 1 to 3", "--mode", "TwoWay", "--scene", "0")]
    [InlineData("--size must be WIDTHxHEIGHT", "--mode", "TwoWay", "--scene", "1", "--size", "huge")]
    [InlineData("--frames must be a whole number, not 'many'", "--mode", "TwoWay", "--scene", "1", "--frames", "many")]
    [InlineData("--quality must be one of", "--mode", "TwoWay", "--scene", "1", "--quality", "Ultra")]
    [InlineData("'--json' is not an option of this command", "--mode", "TwoWay", "--scene", "1", "--json")]
    public void Highway_refuses_bad_arguments_with_the_reason_and_the_usage(string reason, params string[] args)
    {
        var (exit, _, errors) = Run(["highway", .. args]);

        Assert.Equal(2, exit);
        Assert.Contains(reason, errors, StringComparison.Ordinal);
        Assert.Contains(HighwayCommand.Usage, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Simulate_highway_prints_the_run_as_json_with_its_score_near_misses_coins_and_events()
    {
        var (exit, output, _) = Run("simulate-highway", "--mode", "TimeAttack", "--scene", "1", "--seconds", "300", "--seed", "2", "--json");

        Assert.Equal(0, exit);
        using var json = System.Text.Json.JsonDocument.Parse(output);
        var root = json.RootElement;
        Assert.Equal("TimeAttack", root.GetProperty("mode").GetString());
        // A time attack ends at its clock, or sooner in a crash.
        Assert.Contains(root.GetProperty("end").GetString(), (string[])["timeUp", "crash"]);
        Assert.InRange(root.GetProperty("riddenSeconds").GetDouble(), 1, 100.1);
        Assert.True(root.GetProperty("nearMisses").GetInt32() >= 0);
        Assert.True(root.GetProperty("coins").GetProperty("total").GetInt32() > 0);
        Assert.Contains(root.GetProperty("events").EnumerateArray(), e => e.GetProperty("kind").GetString() == "coins");
    }
}
