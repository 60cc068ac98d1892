using System.Globalization;
using Gobblemark.Game;
using static Gobblemark.Game.DescriptorElement;

// Saves the item archive into the folder given as the first argument, over and over, raising the money by one
// from the second argument each time and printing every balance that reached the disk. The crash-safety test
// kills this process at random moments and then checks what a fresh load finds.
var path = Path.Combine(args[0], Define.FileNameArchiveItems);
var items = new ArchiveItems { Money = float.Parse(args[1], CultureInfo.InvariantCulture), IncomeLevel = 42 };
items.AddMap(VyMapType.Map1);
items.AddMap(VyMapType.Map2);
items.SetCurrentMap(VyMapType.Map2);
items.AddUnlockedTurret(VyTurretType.Map1Turret1);
items.AddUnlockedTurret(VyTurretType.Map1Turret2);

while (true)
{
    items.Money += 1f;
    if (!items.Save(path))
        return 1;
    Console.WriteLine(items.Money.ToString(CultureInfo.InvariantCulture));
}
