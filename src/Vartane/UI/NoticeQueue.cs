namespace Vartane.UI;

/// <summary>
/// The display's notices, one on screen at a time and the rest waiting in the order they came. The one on screen
/// gives way to the next only once it has been seen for its minimum time; with none waiting it stays its full life.
/// Only seconds in which the display was seen count, so nothing runs out unseen behind a hidden display.
/// </summary>
public sealed class NoticeQueue<T> where T : class
{
    /// <summary>How long a notice stays when nothing waits behind it.</summary>
    public const float LIFE = 5f;

    readonly Queue<T> pWaiting = new();
    readonly Func<T, float> pMinimum;

    public NoticeQueue(Func<T, float> aMinimum) => pMinimum = aMinimum;

    /// <summary>The notice on screen, or none.</summary>
    public T? Current { get; private set; }

    /// <summary>How long the current notice has been seen.</summary>
    public float CurrentSeconds { get; private set; }

    public int Waiting => pWaiting.Count;

    public void Add(T aNotice) => pWaiting.Enqueue(aNotice);

    /// <summary>The current notice has gone early; the next may come at once.</summary>
    public void Dismiss() => Current = null;

    /// <summary>Counts aSeconds of the current notice being seen, then gives the notice that should be on screen now.</summary>
    public T? Step(float aSeconds)
    {
        if (Current != null)
        {
            CurrentSeconds += aSeconds;
            float due = pWaiting.Count > 0 ? pMinimum(Current) : LIFE;
            if (CurrentSeconds < due) return Current;
            Current = null;
        }
        if (pWaiting.Count > 0)
        {
            Current = pWaiting.Dequeue();
            CurrentSeconds = 0f;
        }
        return Current;
    }
}
