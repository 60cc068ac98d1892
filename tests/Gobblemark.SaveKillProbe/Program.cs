using System.Globalization;
using Gobblemark.Engine;
using Gobblemark.Game;
using static Gobblemark.Game.DescriptorElement;

// Saves the item archive into the folder given as the first argument, over and over, through the writer thread,
// raising the money by one from the second argument each time. It prints "captured N" after every save call and,
// every few calls, waits for the writer and prints "written N": from then on the disk holds at least N. The
// crash-safety test kills this process at random moments and then checks what a fresh load finds.
const int DrainEvery = 25;
var path = Path.Combine(args[0], Define.FileNameArchiveItems);
var items = new ArchiveItems { Money = double.Parse(args[1], CultureInfo.InvariantCulture), IncomeLevel = 42 };
items.AddMap(VyMapType.Map1);
items.AddMap(VyMapType.Map2);
items.SetCurrentMap(VyMapType.Map2);
items.AddUnlockedTurret(VyTurretType.Map1Turret1);
items.AddUnlockedTurret(VyTurretType.Map1Turret2);
SaveWriter.StartThread();

for (var calls = 1; ; calls++)
{
    items.Money += 1;
    if (!items.Save(path))
        return 1;
    var money = items.Money.ToString(CultureInfo.InvariantCulture);
    Console.WriteLine("captured " + money);
    if (calls % DrainEvery != 0)
        continue;
    SaveWriter.Drain();
    if (SaveWriter.Problem != SaveProblem.None)
        return 1;
    Console.WriteLine("written " + money);
}
