namespace Vostrel.Game.Frame.Containers;

/// <summary>The game's own operators on reactive values.</summary>
public static class ReactiveUtility
{
    /// <summary>Turns true when the source changes, and false once it has been still for some seconds.</summary>
    /// <remarks>The first value is the one a property replays to a new subscriber, so it does not count as a change.</remarks>
    public static Observable<bool> Stay<T>(this Observable<T> source, float duration, bool initial) =>
        Observable.Create<bool>(observer => Follow(source, duration, initial, observer));

    private static IDisposable Follow<T>(Observable<T> source, float duration, bool initial, Observer<bool> observer)
    {
        var lastTime = 0f;
        var value = initial;
        var first = true;

        var changes = source.Subscribe(_ =>
        {
            lastTime = GameTime.Now;
            if (!first && !value)
            {
                observer.OnNext(value = true);
            }

            first = false;
        });
        var frames = Observable.EveryUpdate().Subscribe(_ =>
        {
            if (value && GameTime.Now - lastTime > duration)
            {
                observer.OnNext(value = false);
            }
        });
        return Disposable.Combine(changes, frames);
    }
}
