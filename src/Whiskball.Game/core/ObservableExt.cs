using R3;
using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>Engine loads and routines as reactive streams.</summary>
public static class ObservableExt
{
    /// <summary>
    /// A stream that, for each subscriber, runs <paramref name="routine"/> on the default scheduler with that
    /// subscriber; unsubscribing cancels the token and ends the routine.
    /// </summary>
    public static Observable<T> FromRoutine<T>(Func<Observer<T>, CancellationToken, IEnumerator<float>> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Observable.Create<T, Func<Observer<T>, CancellationToken, IEnumerator<float>>>(routine,
            static (observer, routine) =>
            {
                var cancel = new CancellationTokenSource();
                var handle = RoutineScheduler.RunCoroutine(routine(observer, cancel.Token));
                return Disposable.Create(() =>
                {
                    cancel.Cancel();
                    RoutineScheduler.KillCoroutines(handle);
                    cancel.Dispose();
                });
            });
    }

    /// <summary>
    /// Loads the resource at <paramref name="dataPath"/> and sends it (null when there is none) to
    /// <paramref name="observer"/>, then completes. Without a progress reporter it all happens in the first step.
    /// </summary>
    public static IEnumerator<float> LoadResourceAsync<T>(string dataPath, Observer<T?> observer,
        Action<float>? reportProgress = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(observer);
        return LoadResource(dataPath, observer, reportProgress);
    }

    private static IEnumerator<float> LoadResource<T>(string dataPath, Observer<T?> observer,
        Action<float>? reportProgress) where T : class
    {
        var request = Resources.LoadAsync<T>(dataPath);
        if (reportProgress is not null)
        {
            while (!request.IsDone)
            {
                if (!TryReport(reportProgress, request.Progress, observer))
                    yield break;
                yield return RoutineScheduler.WaitForOneFrame;
            }
            if (!TryReport(reportProgress, request.Progress, observer))
                yield break;
        }
        observer.OnNext((T?)request.Asset);
        observer.OnCompleted();
    }

    private static bool TryReport<T>(Action<float> reportProgress, float progress, Observer<T> observer)
    {
        try
        {
            reportProgress(progress);
            return true;
        }
        catch (Exception e)
        {
            observer.OnCompleted(Result.Failure(e));
            return false;
        }
    }

    /// <summary>The operation's progress each frame, then its final progress and completion.</summary>
    public static Observable<float> ToObservable(this ResourceRequest asyncOperation)
    {
        ArgumentNullException.ThrowIfNull(asyncOperation);
        return FromRoutine<float>((observer, cancellation) => RunAsyncOperation(asyncOperation, observer, cancellation));
    }

    public static IEnumerator<float> RunAsyncOperation(ResourceRequest asyncOperation, Observer<float> observer,
        CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(asyncOperation);
        ArgumentNullException.ThrowIfNull(observer);
        return RunOperation(asyncOperation, observer, cancellationToken);
    }

    private static IEnumerator<float> RunOperation(ResourceRequest asyncOperation, Observer<float> observer,
        CancellationToken cancellationToken)
    {
        while (!asyncOperation.IsDone && !cancellationToken.IsCancellationRequested)
        {
            observer.OnNext(asyncOperation.Progress);
            yield return RoutineScheduler.WaitForOneFrame;
        }
        if (cancellationToken.IsCancellationRequested)
            yield break;
        observer.OnNext(asyncOperation.Progress);
        observer.OnCompleted();
    }
}
