namespace Lumenbrook.QA.Tests.Walkthrough;

public sealed class LocalShopSavesTests
{
    [Fact]
    public void AMarketWhoseWorkshopRefusesItsSpecializationFailsWithItsOwnSentence()
    {
        var output = Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;

        Assert.ThrowsAny<Exception>(() => new Rehearsal(Output: output).InOpenShop<AlreadySpecialized>(family => family.FillHomeMarket()));

        Assert.Contains("Each local persistence fixture specializes its own five workshops.", Rehearsal.ReadReport(output).Errors[0]);
        Directory.Delete(output, recursive: true);
    }

    private sealed class AlreadySpecialized : CheckFamily
    {
        private const int Room = 3;

        /// <summary>The home market asks each workshop for the first mode, which this one already has.</summary>
        public Routine FillHomeMarket() => Rehearsal.AtOnce(() =>
        {
            State.workshops[Room].specialization = (WorkshopSpecialization)1;
            Family<LocalShopSaves>().FillMarket(0);
        });
    }
}
