using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Window;

public class BackgroundDrawGateTests
{
    /// <summary>
    /// Ten frames a second for two seconds; each case says per frame F (focused), U (unfocused) or M (minimised)
    /// and which of those frames are drawn (1) or only stepped (0).
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFFFFFFFFFFFFFF", "11111111111111111111")]
    [InlineData("UUUUUUUUUUUUUUUUUUUU", "10000000001000000000")]
    [InlineData("MMMMMMMMMMMMMMMMMMMM", "00000000000000000000")]
    // Focus back draws at once; losing it again waits a second from the last drawing.
    [InlineData("UUUFFFUUUUUUUUUUUUUU", "10011100000000010000")]
    // Restored from the task bar, the first frame draws even before the window is focused again.
    [InlineData("FMMMMMMMMMMMMUUUUUUU", "10000000000001000000")]
    public void Unfocused_windows_draw_once_a_second_and_minimised_ones_never(string states, string drawn)
    {
        var gate = new BackgroundDrawGate();

        string actual = string.Concat(states.Select((state, frame) =>
            gate.ShouldDraw(frame * 0.1, minimised: state == 'M', focused: state == 'F') ? '1' : '0'));

        Assert.Equal(drawn, actual);
    }

    [Fact]
    public void A_clock_that_starts_again_does_not_stop_the_drawing()
    {
        var gate = new BackgroundDrawGate();
        gate.ShouldDraw(100.0, minimised: false, focused: true);

        Assert.True(gate.ShouldDraw(0.0, minimised: false, focused: false));
    }
}
