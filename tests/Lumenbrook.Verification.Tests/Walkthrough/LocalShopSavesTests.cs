/*
 * Makes one workshop refuse its specialization and checks that filling the market reports this
 * with its own sentence. AlreadySpecialized runs inside an open shop, and FirstErrorInOpenShop
 * returns the error that ended it.
 */
namespace Lumenbrook.QA.Tests.Walkthrough;

public sealed class LocalShopSavesTests
{
    [Fact]
    public void AMarketWhoseWorkshopRefusesItsSpecializationFailsWithItsOwnSentence()
    {
        var error = new Rehearsal().FirstErrorInOpenShop<AlreadySpecialized>(family => family.FillHomeMarket());

        Assert.Contains("Each local persistence fixture specializes its own five workshops.", error);
    }

    private sealed class AlreadySpecialized : CheckFamily
    {
        private const int Room = 3;

        /// <summary>The home market asks each workshop for the first mode, which this one already has.</summary>
        public Routine FillHomeMarket() => Rehearsal.AtOnce(() =>
        {
            // Has to happen before FillMarket, which then asks for a mode that is already set.
            State.workshops[Room].specialization = (WorkshopSpecialization)1;
            Family<LocalShopSaves>().FillMarket(0);
        });
    }
}
