using System.Globalization;

namespace Longshot.Game;

/// <summary>
/// Keeps the energy panel's words true while it is open: the title speaks of running out only when no round
/// is left, and a line counts down to the next round ("Next round in 3:12").
/// </summary>
public sealed class EnergyCountdown : Behaviour
{
    public const string EmptyTitle = "Out of rounds?";

    public header_controller header = null!;
    public UiText title = null!;
    public UiText countdown = null!;

    private int _shownSeconds = -1;
    private int _shownRounds = -1;

    protected override void OnEnabled() => Show();

    protected override void OnFrame() => Show();

    /// <summary>"3:12": whole minutes and seconds, rounded up so the line reads 0:00 only when the round is due.</summary>
    public static string Format(TimeSpan left)
    {
        int seconds = (int)Math.Ceiling(left.TotalSeconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
    }

    private void Show()
    {
        if (header == null) return;
        int rounds = header.saveDate.life_bar;
        if (rounds != _shownRounds)
        {
            title.Text = rounds <= 0 ? EmptyTitle : string.Create(CultureInfo.InvariantCulture, $"{rounds} of {(int)header.max_fule} rounds left");
            _shownRounds = rounds;
        }
        TimeSpan? left = header.UntilNextRound();
        int seconds = left is { } l ? (int)Math.Ceiling(l.TotalSeconds) : -2;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        countdown.Text = left is { } due ? $"Next round in {Format(due)}" : rounds >= header.max_fule ? "Magazine full" : "";
    }
}
