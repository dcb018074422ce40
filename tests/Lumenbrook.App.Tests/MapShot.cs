/*
 * Plays an Economy forward from 4e7 gold and writes its state as JSON to /tmp/map/played.json, in
 * a folder that must already exist.
 */
using Lumenbrook.Core;
namespace Lumenbrook.App.Tests;
public class MapShot { [Fact] public void Take() {
 var g=new Economy(ShopFixture.OpenShop(4e7)); var s=g.State; s.retainedRoomAccess[4]=true;
 g.UpgradeCounter(33); g.UpgradeProducer(0,27); g.UpgradeRoomProcessor(0,24);
 // Recipe r gets up to 9000 ticks of 10 to become affordable; its producer then gains 24 - 2r
 // levels, from 22 down to 10.
 for(int r=1;r<8;r++){ for(int i=0;i<9000&&!g.CanUnlockRecipe(r);i++) g.Tick(10); Assert.True(g.UnlockRecipe(r),"r"+r); g.UpgradeProducer(r,24-2*r); if(r>3) g.UpgradeRoomProcessor(r-3,20-r);}
 for(int k=0;k<3;k++){ g.Tick(400); for(int o=0;o<5;o++) g.ClaimOrder(o);} 
 g.ResearchRecipe(0); g.ResearchRecipe(0); g.ResearchRecipe(1); g.HireManager(0); g.HireManager(1); g.SetSpecialization(0,2); g.Tick(40); g.ActivateManager(0); g.Tick(7.25);
 File.WriteAllText("/tmp/map/played.json", SaveJson.Write(s));
}}
