/*
 * Names the codes of the text table as constants and builds two families of codes by putting a
 * fixed prefix before a type name. Nothing here looks up a text or checks that a code exists; a
 * caller passes the string on to the lookup. The string has to match its row exactly, while the
 * constant's name can change freely, and renaming the constant leaves the string as it was.
 * Because these are compile-time constants, an assembly that uses one carries its own copy of the
 * value and must be rebuilt when the value changes.
 */
namespace Tidewarden.Game.Presentation.Localization;

/// <summary>
/// Every text code the game looks up, as it stands in the text table. Code names its texts through these
/// constants, so a code without a row is found by the table check instead of on screen.
/// </summary>
public static class LocCodes
{
    /// <summary>The map's type line of a level type ("Campaign", "Boss", "Abysse", "Extra").</summary>
    public static string LevelType(string levelTypeName) => "MNI_" + levelTypeName;

    /// <summary>The text of a mission type ("PassLevel", "KillEnemy", …).</summary>
    public static string MissionType(string missionTypeName) => "Ms_" + missionTypeName;

    // Login window and account slots
    public const string LevelAny = "levelAny";
    /// <summary>
    /// The played time has two codes, one of them for a form without days. The caller has to choose
    /// between them before the lookup, since no rule for it lives here.
    /// </summary>
    public const string PlayedTimeNoDay = "PlayedTimeNoDay";
    public const string PlayedTime = "PlayedTime";
    /// <summary>
    /// The last-played codes run from the most recent case to the oldest. The limits between just
    /// now, minutes, hours and days are not kept here, so a new step needs both a code and a change
    /// where the case is chosen.
    /// </summary>
    public const string LastPlayedJustNow = "LastPlayedJustNow";
    public const string LastPlayedMinutesAgo = "LastPlayedMinutesAgo";
    public const string LastPlayedHoursAgo = "LastPlayedHoursAgo";
    public const string LastPlayedDaysAgo = "LastPlayedDaysAgo";
    public const string LastPlayed = "LastPlayed";
    public const string NewGame = "NewGame";
    /// <summary>
    /// A message box usually takes two rows, one code ending in Title and one in Content. Nothing
    /// ties the two together in code, so a change to one has to be carried to the other by hand.
    /// </summary>
    public const string ClearAccountTitle = "ClearAccountTitle";
    public const string ClearAccountContent = "ClearAccountContent";
    public const string GameTitle = "GameTitle";
    public const string LoginTip = "LoginTip";

    // What the login window says about the save itself
    public const string SaveReadOnly = "SaveReadOnly";
    /// <summary>
    /// Read-only, full disk, denied and unavailable are separate codes, so the player can be told
    /// which trouble the save has. Merging them would lose that difference.
    /// </summary>
    public const string SaveDiskFull = "SaveDiskFull";
    public const string SaveDenied = "SaveDenied";
    public const string SaveUnavailable = "SaveUnavailable";
    /// <summary>
    /// The slot and the whole save have their own texts, so the caller must know how much was kept
    /// before it picks a code.
    /// </summary>
    public const string SaveKeptSlot = "SaveKeptSlot";
    public const string SaveKeptAll = "SaveKeptAll";
    public const string SaveInUseTitle = "SaveInUseTitle";
    public const string SaveInUse = "SaveInUse";
    public const string CloseGame = "CloseGame";

    // The spellings of the confirm caption are separate codes.
    public const string OkUpper = "OK";
    /// <summary>
    /// Differs from "OK" above and from "Ok" among the fishing captions by letter case alone.
    /// Ordinary C# string comparison keeps the three apart; a lookup that ignores case would fold
    /// them into one.
    /// </summary>
    public const string OkLower = "ok";
    public const string Continue = "Continue";

    // Combat: waves, tips, revive
    public const string CrtWave = "CrtWave";
    public const string FinalWave = "FinalWave";
    /// <summary>
    /// The underscore is part of the code. Tip_Move and TipMove would be two different rows.
    /// </summary>
    public const string Tip_Move = "Tip_Move";
    public const string Tip_Bomb = "Tip_Bomb";
    public const string Tip_TorTrace = "Tip_TorTrace";
    public const string Tip_TorDir = "Tip_TorDir";
    public const string ReviveTitle = "ReviveTitle";
    public const string ReviveContent = "ReviveContent";
    public const string Revive = "Revive";
    public const string Retreat = "Retreat";
    public const string ReviveNotEnough = "ReviveNotEnough";

    // Ship attributes
    public const string Hp = "Hp";
    public const string Speed = "Speed";
    public const string Armor = "Armor";
    public const string Reg = "Reg";
    /// <summary>
    /// This code and the next contain a space, so their strings cannot be had from the constant's
    /// name with nameof. Closing the gap would make the lookup ask for another row.
    /// </summary>
    public const string TorpedoDamage = "Torpedo Damage";
    public const string BombDamage = "Bomb Damage";
    /// <summary>
    /// ShipLv and ShipLevel further down are two codes with two rows; one cannot stand in for the
    /// other without changing the text on screen.
    /// </summary>
    public const string ShipLv = "ShipLv";

    // Combat abilities
    public const string CombatAbility = "CombatAbility";
    public const string CombatAbilityUnlocked = "CombatAbilityUnlocked";
    /// <summary>
    /// The selected abilities and the pool each have a heading and a description, the latter marked
    /// by the ending Desc. Other groups write _desc instead, so copy the ending from the string and
    /// do not assume it.
    /// </summary>
    public const string CombatAbilitySelected = "CombatAbilitySelected";
    public const string CombatAbilitySelectedDesc = "CombatAbilitySelectedDesc";
    public const string CombatAbilityPool = "CombatAbilityPool";
    public const string CombatAbilityPoolDesc = "CombatAbilityPoolDesc";
    public const string Unlock_cab_desc = "Unlock_cab_desc";
    public const string CabSelectTitle = "CabSelectTitle";
    public const string CabConfirm = "CabConfirm";
    public const string CabConfirmHint = "CabConfirmHint";

    // Talents
    public const string Talent = "Talent";
    /// <summary>
    /// Here the description's ending is _desc in small letters, unlike CombatAbilityPoolDesc above.
    /// </summary>
    public const string Talent_desc = "Talent_desc";

    // The names of the three talent trees
    public const string Hull = "Hull";
    /// <summary>
    /// Hull and Bomb are also names that TalentIcons takes from AbilityIcons through a static
    /// using. Importing this class the same way there would make both names ambiguous, so write
    /// LocCodes.Bomb in such places.
    /// </summary>
    public const string Bomb = "Bomb";
    /// <summary>
    /// The third tree's code is the short "Tor", not "Torpedo", so it cannot be derived from the
    /// Torpedo name the talent icons use.
    /// </summary>
    public const string Tor = "Tor";
    public const string SpentTalentsCategory = "SpentTalentsCategory";
    public const string TalentPoints = "TalentPoints";
    /// <summary>
    /// The normal level line and the one for the highest level are separate codes, so the caller
    /// has to test for the maximum first.
    /// </summary>
    public const string TalentLevel = "TalentLevel";
    public const string TalentLevelMax = "TalentLevelMax";
    public const string TalentPointNotEnough = "TalentPointNotEnough";
    public const string NeedBaseTalent = "NeedBaseTalent";
    public const string ResetTalents = "ResetTalents";
    public const string ResetTalentsContent = "ResetTalentsContent";
    /// <summary>
    /// Resetting talents has one pair of texts for the reset itself and a second pair for its
    /// failure. Both pairs must stay complete for each box to have a heading and a body.
    /// </summary>
    public const string ResetTalentsFailTitle = "ResetTalentsFailTitle";
    public const string ResetTalentsFailContent = "ResetTalentsFailContent";

    // Ships and their abilities
    public const string UnlockSucTitle = "UnlockSucTitle";
    public const string UnlockSucContent = "UnlockSucContent";
    /// <summary>
    /// Unlocking a ship and raising its level have separate texts for a price the player cannot
    /// pay, so a shared payment check still has to know which action it serves.
    /// </summary>
    public const string ShipUnlockNonAffordableTitle = "ShipUnlockNonAffordableTitle";
    public const string ShipUnlockNonAffordableContent = "ShipUnlockNonAffordableContent";
    public const string LevelupNonAffordableTitle = "LevelupNonAffordableTitle";
    public const string LevelupNonAffordableContent = "LevelupNonAffordableContent";
    public const string AllAbUnlock = "AllAbUnlock";
    public const string AbUnlockable = "AbUnlockable";
    public const string ReachToUnlockAb = "ReachToUnlockAb";
    /// <summary>
    /// Ship and fishing abilities have their own unlock lines. A caller that handles both kinds
    /// must choose by kind, as the codes share no common builder.
    /// </summary>
    public const string ReachToUnlockFishingAb = "ReachToUnlockFishingAb";
    public const string AlreadyLearned = "AlreadyLearned";
    public const string ShipLevelReq = "ShipLevelReq";
    public const string Need = "Need";
    public const string LearnFailTitle = "LearnFailTitle";
    /// <summary>
    /// Two bodies, for level and for price, go with the one LearnFailTitle.
    /// LearnFabFailContentLevel below is a third body and has no title of its own in this list.
    /// </summary>
    public const string LearnFailContentLevel = "LearnFailContentLevel";
    public const string LearnFailContentPrice = "LearnFailContentPrice";
    public const string LearnFabFailContentLevel = "LearnFabFailContentLevel";
    public const string LearnSucContent = "LearnSucContent";
    public const string ShipLevel = "ShipLevel";
    public const string ShipAttriInfoTitle = "ShipAttriInfoTitle";
    public const string ShipAttriInfoContent = "ShipAttriInfoContent";
    /// <summary>
    /// Carries the UI_ prefix though it stands among the ship texts. The prefix is only part of the
    /// string and does not tell which group a code is kept in.
    /// </summary>
    public const string UI_Attributes = "UI_Attributes";

    // Round end
    public const string RDED_expMain = "RDED_expMain";
    /// <summary>
    /// Experience, score and loot each have a Main and a Desc code; RDED_level is a single line.
    /// Code that builds the names from a stem would therefore fail for the level.
    /// </summary>
    public const string RDED_expDesc = "RDED_expDesc";
    public const string RDED_scoreMain = "RDED_scoreMain";
    public const string RDED_scoreDesc = "RDED_scoreDesc";
    public const string RDED_lootMain = "RDED_lootMain";
    public const string RDED_lootDesc = "RDED_lootDesc";
    public const string RDED_level = "RDED_level";
    public const string PlayerLevelupTitle = "PlayerLevelupTitle";
    public const string PlayerLevelupContent = "PlayerLevelupContent";
    public const string Awesome = "Awesome";
    public const string PlayerLevelupRewardTitle = "PlayerLevelupRewardTitle";
    public const string PlayerLevelupRewardContent = "PlayerLevelupRewardContent";
    /// <summary>
    /// These codes begin with MNI_ but are no level types. The prefix alone must not be used to
    /// tell whether a code came from LevelType.
    /// </summary>
    public const string MNI_FpdcTitle = "MNI_FpdcTitle";
    public const string MNI_FpdcContent = "MNI_FpdcContent";
    public const string MNI_FpdcMailed = "MNI_FpdcMailed";
    public const string MNI_FpdcFreePlay = "MNI_FpdcFreePlay";

    // Item buttons and lines
    public const string See = "See";
    public const string Sell = "Sell";
    public const string Open = "Open";
    public const string Use = "Use";
    public const string Craft = "Craft";
    public const string CraftDesc = "CraftDesc";
    public const string CraftNeed = "CraftNeed";
    public const string CraftMat = "CraftMat";
    public const string SellWorth = "SellWorth";
    public const string WillGet = "WillGet";
    public const string Cost = "Cost";
    /// <summary>
    /// The string is "Not success", with a space and a small s, while the constant runs the words
    /// together.
    /// </summary>
    public const string Notsuccess = "Not success";
    public const string SomethingNotEnough = "SomethingNotEnough";
    /// <summary>
    /// Selling has its own confirmation pair. SellDoneTitle further down is a title for the
    /// finished sale and has no Content partner here.
    /// </summary>
    public const string SellDoubleConfirmTitle = "SellDoubleConfirmTitle";
    public const string SellDoubleConfirmContent = "SellDoubleConfirmContent";
    public const string AddVipTitle = "AddVipTitle";
    public const string AddVipDesc = "AddVipDesc";
    public const string UseCourseTitle = "UseCourseTitle";
    public const string UseCourseContent = "UseCourseContent";
    public const string CommonRewardTitle = "CommonRewardTitle";
    public const string CommonRewardContent = "CommonRewardContent";
    public const string BuyDoneTitle = "BuyDoneTitle";
    public const string SellDoneTitle = "SellDoneTitle";

    // Notes, compass, clover and salary
    public const string NoteTitle = "NoteTitle";
    public const string NoteFail = "NoteFail";
    public const string NextNote = "NextNote";
    public const string Compass_Title = "Compass_Title";
    /// <summary>
    /// The Compass_ codes name the things the compass can point to, and Compass_AllDone covers the
    /// case where nothing is left. A new target needs a code here and a row in the table.
    /// </summary>
    public const string Compass_Clover = "Compass_Clover";
    public const string Compass_Salary = "Compass_Salary";
    /// <summary>
    /// Fishing has two lines, one for soon and one for now, so its state has to be known before the
    /// code is picked.
    /// </summary>
    public const string Compass_FishingSoon = "Compass_FishingSoon";
    public const string Compass_Fishing = "Compass_Fishing";
    public const string Compass_Talent = "Compass_Talent";
    public const string Compass_Challenge = "Compass_Challenge";
    public const string Compass_Raid = "Compass_Raid";
    public const string Compass_Level = "Compass_Level";
    public const string Compass_AllDone = "Compass_AllDone";
    public const string CloverDoingTitle = "CloverDoingTitle";
    public const string CloverDoingContent = "CloverDoingContent";
    public const string CloverReveal = "CloverReveal";
    /// <summary>
    /// The Ad ending marks a second pair beside CloverDoingTitle and CloverDoingContent. Title and
    /// body should be taken from the same pair, or the box would mix two cases.
    /// </summary>
    public const string CloverDoingTitleAd = "CloverDoingTitleAd";
    public const string CloverDoingContentAd = "CloverDoingContentAd";
    public const string CloverUsedTitle = "CloverUsedTitle";
    /// <summary>
    /// Despite the word Content in the middle, this is a title code; the ending decides.
    /// </summary>
    public const string CloverContentTitle = "CloverContentTitle";
    public const string CloverFailedTitle = "CloverFailedTitle";
    public const string CloverFailedContent = "CloverFailedContent";
    public const string SalaryFailTitle = "SalaryFailTitle";
    /// <summary>
    /// A body without a title of its own here, unlike the failure and success texts around it,
    /// which come in pairs.
    /// </summary>
    public const string SalaryDoneContent = "SalaryDoneContent";
    public const string SalaryFailContent = "SalaryFailContent";
    public const string SalarySucTitle = "SalarySucTitle";
    public const string SalarySucContent = "SalarySucContent";

    // The desktop's stand-in store
    public const string StandInStoreTitle = "StandInStoreTitle";
    /// <summary>
    /// Pay, decline and cancel are three separate captions, so declining a payment and cancelling
    /// it can be shown as different answers.
    /// </summary>
    public const string StandInStorePay = "StandInStorePay";
    public const string StandInStoreDecline = "StandInStoreDecline";
    public const string StandInStoreCancel = "StandInStoreCancel";
    public const string StandInStoreNotice = "StandInStoreNotice";

    // Shops
    public const string Buy = "Buy";
    /// <summary>
    /// Buy, Exchange and Purchase are three kinds of deal, each with a longer Commodity code below:
    /// Buy goes with BuyCommodity, Exchange with ExchangeCommodity. Free and ad goods have
    /// Commodity codes as well.
    /// </summary>
    public const string Exchange = "Exchange";
    public const string Purchase = "Purchase";
    public const string Restock = "Restock";
    public const string Restock_desc = "Restock_desc";
    public const string Restock_subDesc = "Restock_subDesc";
    public const string FreeCommodity = "FreeCommodity";
    public const string AdCommodity = "AdCommodity";
    public const string BuyCommodity = "BuyCommodity";
    public const string ExchangeCommodity = "ExchangeCommodity";
    public const string PurchaseCommodity = "PurchaseCommodity";
    public const string Price = "Price";
    public const string Get = "Get";
    public const string Ad = "Ad";
    /// <summary>
    /// The space is part of this code and of the next. Unlike the neighbouring codes, the string
    /// differs from the constant's name.
    /// </summary>
    public const string UnlimitedTransaction = "Unlimited Transaction";
    public const string UnlimitedExchange = "Unlimited Exchange";
    public const string Event_Festival = "Event_Festival";
    /// <summary>
    /// The string is "event_content", all in small letters, though the other event codes here start
    /// with Event_. Bringing it into line with them would break the match with its row.
    /// </summary>
    public const string EventContent = "event_content";
    public const string Event_Tokens_Title = "Event_Tokens_Title";
    public const string Event_Tokens_Desc = "Event_Tokens_Desc";
    public const string NoIapTitle = "NoIapTitle";
    public const string NoIapDesc = "NoIapDesc";
    public const string NeedVipTitle = "NeedVipTitle";
    public const string NeedVipDesc = "NeedVipDesc";
    /// <summary>
    /// One caption for each shop tab. A further tab needs its own code, since the names are not
    /// built from a tab's type.
    /// </summary>
    public const string ShopTabGeneral = "ShopTabGeneral";
    public const string ShopTabMaterial = "ShopTabMaterial";
    public const string ShopTabPurchase = "ShopTabPurchase";
    public const string ShopTabFestival = "ShopTabFestival";
    public const string ShopTabVip = "ShopTabVip";
    public const string ShopRefreshIn = "ShopRefreshIn";
    public const string EventChangeIn = "EventChangeIn";
    public const string VipRestTime = "VipRestTime";
    public const string VipEnded = "VipEnded";

    // Ads
    public const string AdFail = "AdFail";
    /// <summary>
    /// AdFail, AdCease and AdCanNotPlay keep three outcomes of an ad apart, so the caller must pass
    /// on which one happened and not just that no ad was completed.
    /// </summary>
    public const string AdCease = "AdCease";
    public const string AdCanNotPlay = "AdCanNotPlay";
    public const string AdBreakTitle = "AdBreakTitle";
    public const string AdBreakTipHeading = "AdBreakTipHeading";
    public const string AdBreakCountdown = "AdBreakCountdown";
    public const string AdBreakCloseHint = "AdBreakCloseHint";

    // Fishing trips and the fishing boat
    public const string RftTitle = "RftTitle";
    public const string RftContent = "RftContent";
    /// <summary>
    /// A second body for the same box: RftContent and RftContentS2 share RftTitle, so only the body
    /// changes between them.
    /// </summary>
    public const string RftContentS2 = "RftContentS2";
    /// <summary>
    /// The boat's three states have one code each. A state added to the boat without a code here
    /// would have no caption to show.
    /// </summary>
    public const string BoatStateOk = "BoatStateOk";
    public const string BoatStateArriving = "BoatStateArriving";
    public const string BoatStateRft = "BoatStateRft";
    public const string BoatRftGoTitle = "BoatRftGoTitle";
    public const string BoatRftGoContent = "BoatRftGoContent";
    /// <summary>
    /// Three pairs follow the same action: the question, the success and the price that cannot be
    /// paid. Each starts with RftAcc, so a missing middle part such as Ok silently picks another
    /// box.
    /// </summary>
    public const string RftAccTitle = "RftAccTitle";
    public const string RftAccContent = "RftAccContent";
    public const string RftAccOkTitle = "RftAccOkTitle";
    public const string RftAccOkContent = "RftAccOkContent";
    public const string RftAccNotAffordableTitle = "RftAccNotAffordableTitle";
    public const string RftAccNotAffordableContent = "RftAccNotAffordableContent";
    public const string RftInfoTitle = "RftInfoTitle";
    public const string RftInfoContent = "RftInfoContent";
    public const string FishingAccInfoTitle = "FishingAccInfoTitle";
    public const string FishingAccInfoContent = "FishingAccInfoContent";
    public const string BoatLevelTitle = "BoatLevelTitle";
    public const string BoatLv = "BoatLv";
    public const string RftDuration = "RftDuration";
    public const string RftAmount = "RftAmount";
    /// <summary>
    /// The RftAttri codes are separate from RftDuration and RftAmount above, even where the last
    /// word is the same.
    /// </summary>
    public const string RftAttriDuration = "RftAttriDuration";
    public const string RftAttriAmount = "RftAttriAmount";
    public const string RftAttriOtDuration = "RftAttriOtDuration";
    public const string RftAttriOtEff = "RftAttriOtEff";
    public const string BoatLevelReq = "BoatLevelReq";
    public const string GiffithRewardTitle = "GiffithRewardTitle";
    public const string GiffithRewardContent = "GiffithRewardContent";
    public const string FishingTabTask = "FishingTabTask";
    public const string FishingTabBoat = "FishingTabBoat";
    public const string FishingTabAbility = "FishingTabAbility";
    public const string BoatRftGo = "BoatRftGo";
    public const string RftAccBtn = "RftAccBtn";
    public const string RftNoAcc = "RftNoAcc";

    /// <summary>The shared captions the fishing boxes use.</summary>
    public const string Ok = "Ok";
    /// <summary>
    /// A plain caption, apart from FreeCommodity in the shop, which has its own row.
    /// </summary>
    public const string Free = "Free";

    // Campaign map, raids and idle rewards
    public const string MNI_Campaign = "MNI_Campaign";
    /// <summary>
    /// LevelType reaches this row as well: LevelType("Boss") gives "MNI_Boss". Changing the string
    /// here without the prefix there would split one text into two codes. A null name gives just
    /// "MNI_".
    /// </summary>
    public const string MNI_Boss = "MNI_Boss";
    public const string MNI_Abysse = "MNI_Abysse";
    public const string MNI_Extra = "MNI_Extra";
    public const string MNI_Wave = "MNI_Wave";
    public const string MNI_HasBoss = "MNI_HasBoss";
    public const string MNI_NoBoss = "MNI_NoBoss";
    public const string MNI_PassedDate = "MNI_PassedDate";
    public const string MNI_NotPassed = "MNI_NotPassed";
    /// <summary>
    /// Counts of chances for entering a level and for raiding it have separate codes; the raid's is
    /// MNI_TodayRaidChance.
    /// </summary>
    public const string MNI_TodayChance = "MNI_TodayChance";
    public const string MNI_NoChanceTitle = "MNI_NoChanceTitle";
    public const string MNI_NoChanceContent = "MNI_NoChanceContent";
    public const string MNI_BuyChance = "MNI_BuyChance";
    public const string MNI_BuyChanceTitle = "MNI_BuyChanceTitle";
    public const string MNI_BuyChanceContent = "MNI_BuyChanceContent";
    /// <summary>
    /// The ending is NonAffordable here and NotAffordable in the RftAcc codes, so the word cannot
    /// be copied from one group to the other.
    /// </summary>
    public const string MNI_UnlockNonAffordableTitle = "MNI_UnlockNonAffordableTitle";
    public const string MNI_UnlockNonAffordableContent = "MNI_UnlockNonAffordableContent";
    public const string MNI_UnlockedTitle = "MNI_UnlockedTitle";
    public const string MNI_UnlockedContent = "MNI_UnlockedContent";
    public const string MNI_PassReward = "MNI_PassReward";
    public const string MNI_PassReward_desc = "MNI_PassReward_desc";
    public const string MNI_RaidReward = "MNI_RaidReward";
    public const string MNI_RaidReward_desc = "MNI_RaidReward_desc";
    public const string MNI_TodayRaidChance = "MNI_TodayRaidChance";
    public const string MNI_RaidRewardBonus = "MNI_RaidRewardBonus";
    public const string MNI_RaidConfirmTitle = "MNI_RaidConfirmTitle";
    /// <summary>
    /// The free raid and the paid raid share MNI_RaidConfirmTitle and differ only in the body, so
    /// the price has to be known before the question is shown.
    /// </summary>
    public const string MNI_RaidFreeContent = "MNI_RaidFreeContent";
    public const string MNI_RaidPriceContent = "MNI_RaidPriceContent";
    public const string MNI_RaidNoChanceTitle = "MNI_RaidNoChanceTitle";
    public const string MNI_RaidNoChanceContent = "MNI_RaidNoChanceContent";
    public const string MNI_RaidNonAffordableTitle = "MNI_RaidNonAffordableTitle";
    public const string MNI_RaidNonAffordableContent = "MNI_RaidNonAffordableContent";
    public const string MNI_RaidSucTitle = "MNI_RaidSucTitle";
    public const string MNI_IdleNotEnough = "MNI_IdleNotEnough";
    public const string MNI_IdleRewardTitle = "MNI_IdleRewardTitle";
    public const string MNI_IdleRewardContent = "MNI_IdleRewardContent";
    public const string MNI_Claimed = "MNI_Claimed";
    /// <summary>
    /// The pending boxes have no MNI_ prefix, though they stand with the map's texts.
    /// </summary>
    public const string BossPendingTitle = "BossPendingTitle";
    public const string BossPendingContent = "BossPendingContent";
    public const string DungeonPendingTitle = "DungeonPendingTitle";
    public const string DungeonPendingContent = "DungeonPendingContent";

    // Missions
    public const string Ms_PassLevel = "Ms_PassLevel";
    /// <summary>
    /// MissionType builds the same string from the type's name: "KillEnemy" gives "Ms_KillEnemy". A
    /// new mission type therefore needs a table row even if no constant is added here, because the
    /// built code is not checked by the compiler.
    /// </summary>
    public const string Ms_KillEnemy = "Ms_KillEnemy";
    public const string Ms_PassWave = "Ms_PassWave";
    public const string Ms_UseItem = "Ms_UseItem";
    public const string Ms_EnterCombat = "Ms_EnterCombat";
    public const string Ms_UpgradeShip = "Ms_UpgradeShip";
    public const string Ms_Ad = "Ms_Ad";
    public const string MissionItem = "MissionItem";
    /// <summary>
    /// Without the underscore after Ms, these codes are outside what MissionType forms from a plain
    /// type name.
    /// </summary>
    public const string MsMlPreviewTitle = "MsMlPreviewTitle";
    public const string MsDlPreviewTitle = "MsDlPreviewTitle";
    public const string MsPreviewContent = "MsPreviewContent";
    public const string MsDoneTitle = "MsDoneTitle";
    public const string MsDoneContent = "MsDoneContent";

    // Mail
    public const string MailWelcomeTitle = "MailWelcomeTitle";
    public const string MailWelcomeContent = "MailWelcomeContent";
    public const string MailCreditTitle = "MailCreditTitle";
    public const string MailCreditContent = "MailCreditContent";
    /// <summary>
    /// The day and week mails are numbered in the code itself. Adding another number takes a title
    /// and a content constant plus their two rows.
    /// </summary>
    public const string MailDay1Title = "MailDay1Title";
    public const string MailDay1Content = "MailDay1Content";
    public const string MailDay2Title = "MailDay2Title";
    public const string MailDay2Content = "MailDay2Content";
    public const string MailDay3Title = "MailDay3Title";
    public const string MailDay3Content = "MailDay3Content";
    public const string MailWeek1Title = "MailWeek1Title";
    public const string MailWeek1Content = "MailWeek1Content";
    public const string MailWeek2Title = "MailWeek2Title";
    public const string MailWeek2Content = "MailWeek2Content";
    public const string MailHolidayTitle = "MailHolidayTitle";
    public const string MailHolidayContent = "MailHolidayContent";
    /// <summary>
    /// This mail has a body code only, so its title must come from elsewhere.
    /// </summary>
    public const string MailLevelPassedContent = "MailLevelPassedContent";
    public const string MailTrashTitle = "MailTrashTitle";
    public const string MailTrashContent = "MailTrashContent";
    public const string MailBoxEmpty = "MailBoxEmpty";
    public const string MailSelectHint = "MailSelectHint";
    public const string MailNew = "MailNew";
    public const string MailClaimed = "MailClaimed";
    /// <summary>
    /// The string is "new" in small letters and is a different code from MailNew above.
    /// </summary>
    public const string New = "new";

    // Encyclopedia
    public const string PediaTitle = "PediaTitle";
    public const string PediaContent = "PediaContent";
    public const string PediaHeavy = "PediaHeavy";
    public const string PediaLight = "PediaLight";
    /// <summary>
    /// The encyclopedia has its own code for hit points beside the ship attribute Hp, so the two
    /// captions can be worded differently.
    /// </summary>
    public const string PediaHp = "PediaHp";
    public const string PediaAttack = "PediaAttack";
    public const string PediaDrops = "PediaDrops";
    public const string PediaNoDrops = "PediaNoDrops";

    // Controls: the bindings list, actions, key names, how to play by device
    public const string UI_Controls = "UI_Controls";
    public const string UI_ControlsAction = "UI_ControlsAction";
    public const string UI_ControlsKeyboard = "UI_ControlsKeyboard";
    public const string UI_ControlsGamepad = "UI_ControlsGamepad";
    public const string UI_ControlsReset = "UI_ControlsReset";
    public const string UI_ControlsHint = "UI_ControlsHint";
    public const string UI_ControlsPressKey = "UI_ControlsPressKey";
    public const string UI_ControlsPressButton = "UI_ControlsPressButton";
    /// <summary>
    /// Codes starting with Action_ name what a binding does, and those starting with Key_ name the
    /// key or button bound to it. One row of the bindings list can need both.
    /// </summary>
    public const string Action_SteerLeft = "Action_SteerLeft";
    public const string Action_SteerRight = "Action_SteerRight";
    public const string Action_Bomb = "Action_Bomb";
    public const string Action_TracingSalvo = "Action_TracingSalvo";
    public const string Action_DirectSalvo = "Action_DirectSalvo";
    public const string Action_Pause = "Action_Pause";
    public const string Action_FullScreen = "Action_FullScreen";
    public const string Key_Space = "Key_Space";
    public const string Key_Enter = "Key_Enter";
    public const string Key_Backspace = "Key_Backspace";
    public const string Key_Tab = "Key_Tab";
    public const string Key_LeftShift = "Key_LeftShift";
    public const string Key_RightShift = "Key_RightShift";
    public const string Key_LeftControl = "Key_LeftControl";
    public const string Key_RightControl = "Key_RightControl";
    public const string Key_Up = "Key_Up";
    public const string Key_Down = "Key_Down";
    /// <summary>
    /// The Pad codes keep the gamepad's directions apart from Key_Up and Key_Down, so the same
    /// direction can be named by device.
    /// </summary>
    public const string Key_PadUp = "Key_PadUp";
    public const string Key_PadDown = "Key_PadDown";
    public const string Key_PadLeft = "Key_PadLeft";
    public const string Key_PadRight = "Key_PadRight";
    public const string HtpKeys = "HtpKeys";
    public const string HtpPad = "HtpPad";

    // Pause popup
    public const string HtpTitle = "HtpTitle";
    public const string HtpContent = "HtpContent";
    /// <summary>
    /// The three leave codes start with a small letter in the string but with a capital in the
    /// constant. Correcting the case in the string would ask for a row of another name.
    /// </summary>
    public const string LeaveTitle = "leaveTitle";
    public const string LeaveContent = "leaveContent";
    public const string Leave = "leave";
    public const string LootsTitle = "LootsTitle";
    public const string LootsContent = "LootsContent";
    public const string LootsEmpty = "LootsEmpty";
    public const string InventoryEmpty = "InventoryEmpty";

    // Settings
    public const string Credits = "Credits";
    public const string CreditContent = "CreditContent";
    /// <summary>
    /// Another code with a space in it; the constant's name leaves the space out.
    /// </summary>
    public const string BetaVersion = "Beta Version";
    public const string UI_Accessibility = "UI_Accessibility";
    public const string UI_InterfaceSize = "UI_InterfaceSize";
    public const string UI_ScalePercent = "UI_ScalePercent";
    public const string UI_ScaleLimited = "UI_ScaleLimited";
    public const string UI_ReduceFlashes = "UI_ReduceFlashes";
    public const string UI_ReduceFlashesNote = "UI_ReduceFlashesNote";
    public const string UI_AntiAliasing = "UI_AntiAliasing";
    /// <summary>
    /// Kept apart from the setting's own label, so the note about the next start can be shown or
    /// left out by itself.
    /// </summary>
    public const string UI_AntiAliasingNextStart = "UI_AntiAliasingNextStart";

    // Port islands
    public const string AirshipTempTitle = "AirshipTempTitle";
    public const string AirshipTempContent = "AirshipTempContent";

    // Static labels of windows and popups
    public const string UI_Settings = "UI_Settings";
    public const string UI_Sound = "UI_Sound";
    public const string UI_Music = "UI_Music";
    public const string UI_Vibration = "UI_Vibration";
    /// <summary>
    /// On and Off are shared captions, not tied to one setting, so rewording their rows affects
    /// each switch that uses them.
    /// </summary>
    public const string UI_On = "UI_On";
    public const string UI_Off = "UI_Off";
    public const string UI_Language = "UI_Language";
    public const string UI_ChangeSlot = "UI_ChangeSlot";
    public const string UI_Paused = "UI_Paused";
    public const string UI_Resume = "UI_Resume";
    public const string UI_Abilities = "UI_Abilities";
    public const string UI_Victory = "UI_Victory";
    public const string UI_Defeat = "UI_Defeat";
    public const string UI_NextLevel = "UI_NextLevel";
    public const string UI_BackToPort = "UI_BackToPort";
    public const string UI_Retry = "UI_Retry";
    public const string UI_HighScore = "UI_HighScore";
    public const string UI_Mail = "UI_Mail";
    public const string UI_Claim = "UI_Claim";
    public const string UI_Delete = "UI_Delete";
    public const string UI_Map = "UI_Map";
    public const string UI_Play = "UI_Play";
    public const string UI_Ships = "UI_Ships";
    public const string UI_Fishing = "UI_Fishing";
    public const string UI_Workshop = "UI_Workshop";
    public const string UI_Inventory = "UI_Inventory";
    public const string UI_Shop = "UI_Shop";
    public const string UI_Merchant = "UI_Merchant";
    public const string UI_Learn = "UI_Learn";
    public const string UI_Upgrade = "UI_Upgrade";
    public const string UI_Unlock = "UI_Unlock";
    /// <summary>
    /// A different code from TalentLevelMax, which belongs to the talents.
    /// </summary>
    public const string UI_MaxLevel = "UI_MaxLevel";
}
