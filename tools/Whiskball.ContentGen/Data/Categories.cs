namespace Whiskball.ContentGen.Data;

/// <summary>One sound category as the catalogue stores it: its value and name, list field, size and name prefix.</summary>
internal sealed record Category(int Value, string Name, string ListField, int Count, string Prefix)
{
    /// <summary>How many sounds of each category are free; the rest are unlocked by a rewarded video.</summary>
    public const int FreeCount = 2;

    public static readonly Category[] All =
    [
        new(0, "FARTING", "fartingData", 7, "Farting Sound "),
        new(1, "AIRHORN", "airHornData", 5, "Air Horn Sound "),
        new(2, "HORROR", "horrorData", 10, "Horror Sound "),
        new(3, "MEME", "memeData", 15, "Meme Sound "),
        new(4, "TASER", "taserData", 10, "Taser Sound "),
        new(5, "ANIMAL", "animalData", 10, "Animal Sound "),
        new(6, "GUN", "gunData", 10, "Gun Sound "),
        new(7, "SIREN", "sirenData", 10, "Siren Sound "),
        new(8, "CARHORN", "carHornData", 5, "Car Horn Sound "),
        new(9, "HAIRCUT", "hairCutData", 5, "Hair Cut Sound "),
        new(10, "DOORBELL", "doorBellData", 5, "Door Bell Sound "),
        new(11, "NOTIFICATION", "notificationData", 5, "Notification Sound "),
        new(12, "EXPLOSION", "explosionData", 5, "Explosion Sound "),
        new(13, "BREAKING", "breakingData", 5, "Breaking Sound "),
        new(14, "ASMR", "asmrData", 10, "Asmr Sound "),
    ];

    /// <summary>The categories whose sound player shows a still picture.</summary>
    public bool HasStill => Name is "MEME" or "TASER" or "GUN" or "EXPLOSION";

    /// <summary>Seed for everything generated for one sound, so each id differs and reruns match.</summary>
    public int Seed(int id) => Value * 20 + id;
}
