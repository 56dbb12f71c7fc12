namespace Longshot.Game;

/// <summary>What kind of place a named spot of the city is, for mission designers picking where people go.</summary>
public enum CitySpotKind
{
    Square,
    Park,
    Plaza,
    Sidewalk,
    Alley,
    Doorway,
    BusStop,
    CarPark,
    Terrace,
    Kiosk,
}
