namespace Whiskball.Game.Core;

/// <summary>What a data service found when it loaded its saved record.</summary>
public enum RecordLoad
{
    /// <summary>Nothing was stored yet; the record is a fresh default.</summary>
    Missing,

    /// <summary>The stored record was read.</summary>
    Read,

    /// <summary>
    /// Something was stored but gave no record (it read as empty, or it could not be read and was kept aside);
    /// the record held so far or a fresh default stands in for it.
    /// </summary>
    Replaced,
}
