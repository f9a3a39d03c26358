namespace Fletchwood.Game;

// The live animals of the attempt: every animal registers when it is created and leaves the lists when
// it dies or its death is credited; the live count follows every change.
public sealed partial class PlayManager
{
    public List<ReptilesAnimal> ReptilesList = new();
    public List<FlyAnimal> BirdList = new();

    public void RegisteredReptiles(ReptilesAnimal animal)
    {
        ReptilesList.Add(animal);
        CountAnimals();
    }

    public void RegisteredFly(FlyAnimal animal)
    {
        BirdList.Add(animal);
        CountAnimals();
    }

    public void CancelReptiles(ReptilesAnimal animal)
    {
        ReptilesList.Remove(animal);
        CountAnimals();
    }

    public void CancelFly(FlyAnimal animal)
    {
        BirdList.Remove(animal);
        CountAnimals();
    }

    private void CountAnimals() => animalNum = BirdList.Count + ReptilesList.Count;
}
