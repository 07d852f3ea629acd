/*
 * Checks how build parameters are parsed from text and which version the shipped resource carries.
 */
using Boot;

namespace Game.Tests.Boot;

public sealed class BuildParamsTests
{
    /// <summary>
    /// In the third case the line without equals stops the reading, so TARGET_ENV=late is never
    /// seen. In the fourth a revision that is no number gives 0, not the default 1, and lone
    /// carriage returns separate lines.
    /// </summary>
    [Theory]
    [InlineData(null, "-", "0.0.1", 1)]
    [InlineData("TARGET_ENV=dev\nAPP_VERSION=2.3.4\nGIT_REVISION=812", "dev", "2.3.4", 812)]
    [InlineData("APP_VERSION=1.2.0\r\nbroken line\r\nTARGET_ENV=late", "-", "1.2.0", 1)]
    [InlineData("GIT_REVISION=abc\rTARGET_ENV=\rOTHER=x", "-", "0.0.1", 0)]
    public void The_resource_s_lines_set_the_parameters_over_the_defaults_and_a_line_without_equals_ends_the_reading(
        string? text, string targetEnv, string appVersion, int revision)
    {
        var read = BuildParams.Parse(text);

        Assert.Equal((targetEnv, appVersion, revision), (read.TargetEnvironment, read.ApplicationVersion, read.GitRevision));
    }

    [Fact]
    public void The_shipped_resource_names_the_version_the_stand_in_requires()
    {
        using var host = GameWorld.Start();

        Assert.Equal("1.0.0", BuildParams.AppVersion);
    }
}
