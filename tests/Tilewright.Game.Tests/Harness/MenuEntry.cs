namespace Tilewright.Tests.Harness;

/// <summary>The build menu's entries in menu order (the index after "Build_").</summary>
public static class MenuEntry
{
    public const int House = 0, Energy = 1, Farm = 2, Shop = 3, Office = 4, Industrie = 5, Park = 6, Apartment = 7,
        BigOffice = 8, Hotel = 9, WindPark = 10, Forest = 11, SawMill = 12, Station = 13, TownHall = 14, ParkV2 = 15;
}
