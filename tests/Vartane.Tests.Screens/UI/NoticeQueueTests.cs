/*
 * Checks the order and timing of NoticeQueue without running a game. Step takes the seconds passed
 * and returns the notice now on screen, or null, which Run records as an empty string.
 */
using Vartane.UI;

namespace Vartane.Tests.UI;

public sealed class NoticeQueueTests
{
    sealed record Note(string Name, float Minimum);

    /// <summary>Which notice is on screen at each step of the given seconds.</summary>
    static List<string> Run(NoticeQueue<Note> aQueue, params float[] aSteps) =>
        aSteps.Select(step => aQueue.Step(step)?.Name ?? "").ToList();

    [Fact]
    public void Each_notice_keeps_the_screen_for_its_minimum_then_the_next_comes_in_order()
    {
        var queue = new NoticeQueue<Note>(n => n.Minimum);
        queue.Add(new Note("Streak", 1.5f));
        queue.Add(new Note("Wave", 1f));
        queue.Add(new Note("Gold", 1f));
        // Streak is 1.25 seconds old after the third step and reaches its 1.5 on the fourth, so
        // Wave enters there. Wave is 0.75 old on the fifth and reaches 1 on the sixth, which
        // brings Gold.
        Assert.Equal(new[] { "Streak", "Streak", "Streak", "Wave", "Wave", "Gold" }, Run(queue, 0f, 1f, 0.25f, 0.25f, 0.75f, 0.25f));
        Assert.Equal(0, queue.Waiting);
    }

    [Fact]
    public void With_nothing_waiting_a_notice_stays_its_full_life_and_a_late_one_follows_at_once()
    {
        var queue = new NoticeQueue<Note>(n => n.Minimum);
        queue.Add(new Note("Rage", 1f));
        Assert.Equal(new[] { "Rage", "Rage" }, Run(queue, 0f, 3f));
        // Rage is already 3 seconds old, past its minimum of 1, so even a step of zero seconds
        // brings Gold.
        queue.Add(new Note("Gold", 1f));
        Assert.Equal("Gold", queue.Step(0f)?.Name);
        Assert.Equal(new[] { "Gold", "" }, Run(queue, NoticeQueue<Note>.LIFE - 0.25f, 0.25f));
    }

    [Fact]
    public void A_notice_taken_off_early_lets_the_next_come_at_once()
    {
        var queue = new NoticeQueue<Note>(n => n.Minimum);
        queue.Add(new Note("Trophy", 3f));
        queue.Add(new Note("Rage", 1f));
        Assert.Equal("Trophy", queue.Step(0f)?.Name);
        // Trophy has used none of its 3 seconds, so only the dismissal can let Rage in on a zero
        // step.
        queue.Dismiss();
        Assert.Equal("Rage", queue.Step(0f)?.Name);
    }
}
