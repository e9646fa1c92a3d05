namespace Whiskball.Game.Core;

/// <summary>The contract the data services share.</summary>
public interface IDataLoader
{
    /// <summary>
    /// A routine for the routine scheduler that loads the service's databases and saved record; the
    /// service publishes <see cref="LoadingEvents"/> with its key once its data is in place.
    /// </summary>
    IEnumerator<float> Start();

    /// <summary>Releases the service (saves its record and drops its subscriptions, as each service needs).</summary>
    void Destroy();
}
