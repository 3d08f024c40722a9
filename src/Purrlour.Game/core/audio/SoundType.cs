/*
 * Gives AudioManager one value per sound, which it uses in two ways: the value is the key of its
 * clip cache, and the text from ToString is looked up in the table that BuildTable merges from
 * SoundPathInfo. A call such as PlaySound or PlayMusic thus goes from member to name to address to
 * clip. Adding a sound takes a member here and a table entry of the same name, and renaming one
 * means renaming the other. Without an entry the call logs a warning; an effect then gets no
 * source, and music falls silent.
 */
namespace Purrlour.Game;

/// <summary>Every sound and piece of music. A member's name is its key in the sound table.</summary>
public enum SoundType
{
    // General
    click1 = 0, click2 = 1, click3 = 2, click4 = 3, eatFood1 = 4, eatFood2 = 5, CEEat = 6, changeClothes = 7,
    /// <summary>
    /// Since the numbers are written out, a member put in the middle leaves the others as they are.
    /// Each number has to be unique: two members with one number would be the same value, share one
    /// entry in the clip cache and get the same name from ToString.
    /// </summary>
    changeWeather = 8, openDoor = 9, openRenBanshi = 10, closeRenBanshi = 11, compoundFood = 12, clickLight = 13,
    mao = 14, lu = 15, shizi = 16, tuzi = 17, houzi = 18, niao = 19, hema = 20, gou = 21, zhu = 22, yang = 23,
    baozi = 24, banma = 25, niu = 26, kaola = 27, xiongmao = 28, bianfu = 29, lang = 30, songshu = 31, qie = 32,
    /// <summary>
    /// The member none is 34, not 0, so default(SoundType) is click1 and code that means no sound
    /// has to say none. AudioManager starts nowMusicType with it.
    /// </summary>
    huli = 33, none = 34, openChouTi = 35, closeChouTi = 36, addCoffee = 37, huaZhuang = 38, dropWater = 39, huasa = 40,
    eraser = 41, waterPool = 42, backBtn = 43, putInTrash = 44, getCoin = 45, init_dressUp = 46, init_happy1 = 47,
    /// <summary>
    /// Nothing here separates music from effects; the call decides. PlayMusic(startRoom_bg) uses
    /// the one music source and loops by default, while PlaySound(startRoom_bg) would take a pooled
    /// source and play once.
    /// </summary>
    init_happy2 = 48, init_dressUpFin = 49, startRoom_bg = 50, hallRoom_bg = 51, treatRoom_bg = 52,
    clientEnterDoor = 53, collectCoin = 54, showAdCoinCat = 55, rewardMedal = 56, putOnMedal = 57, confirmPopupUI = 58,
    /// <summary>
    /// No member has 60 or 61. A cast such as (SoundType)60 still compiles, but its ToString gives
    /// "60", which finds a clip only if the table has that very key.
    /// </summary>
    closePopupUI = 59,

    // The gardener: spa, then garden
    a01_washTowel = 62, a02_wipeClaw = 63, a03_1_tweezerAnim = 64, a03_2_tweezerHold = 65, a03_3_showPlate = 66,
    a03_4_putInPlate = 67, a04_1_shearingAnim = 68, a04_2_shearingFur = 69, a05_2_pullScum = 70, a05_3_wipeTweezer = 71,
    a05_4_pullOutScum = 72, a06_1_openCap = 73, a06_2_bubble = 74, a07_1_openCap = 75, a07_2_dropOil = 76,
    a07_3_rubClaw = 77, a07_4_rubClaw2 = 78, a08_brushHair = 79, a09_1_nailClipperAnim = 80, a09_2_clipperNail = 81,
    a09_3_buffingNail = 82, a09_4_polishNail = 83, a10_finishHappy = 84, a11_leftCoin = 85, a13_1_miao1 = 86,
    /// <summary>
    /// PlayMaoJiao goes through the meows in the order of its catSounds array, not of these
    /// numbers: after a13_3_miao3 = 88 comes miao6 = 132, and after miao8 = 139 comes c20_miao4 =
    /// 119. A new meow joins the round only once it is added to that array.
    /// </summary>
    a13_2_miao2 = 87, a13_3_miao3 = 88, b01_waterPile = 89, b02_openFlower = 90, b03_frogOpenMouth = 91,
    b04_frogEat = 92, b05_cutAnim = 93, b06_cutTwig = 94, b07_catSad = 95, b08_catSad2 = 96, b09_doorRing = 97,
    b10_catWalk = 98, b11_gardenerBg = 99, b12_frogGameBg = 100, b13_clickFrog = 101,

    // The artist
    c01_putonPuzzle = 102, c02_pickupPuzzle = 103, c03_puzzleFin = 104, c04_dragPaint = 105, c05_haveThought = 106,
    /// <summary>
    /// The number in a name is no index: c06_haveLamp is followed by c08_afraid, yet their values,
    /// 107 and 108, are neighbours.
    /// </summary>
    c06_haveLamp = 107, c08_afraid = 108, c09_takeTaxi = 109, c10_showBook = 110, c11_openAlcohol = 111,
    c12_dropAlcohol = 112, c14_showNailOil = 113, c15_paintNailOil = 114, c16_openDecoBox = 115, c17_putonDeco = 116,
    c18_nailCD = 117, c19_cdFin = 118, c20_miao4 = 119, c21_miao5 = 120, c22_knockCover = 121,

    // Shared scenes, buttons, the opening and late additions
    spaing_bg = 122, artistCarPre_bg = 123, windBlowLeaves = 124, rainy = 125, op_giftJump = 126, op_catCurious = 127,
    op_walkToGift = 128, op_openGift = 129, op_catCheer = 130, closeBtn = 131, miao6 = 132, skipBtn = 133,
    roadCar = 134, showPuzzle = 135, displayPainting = 136, chooseACat = 137, miao7 = 138, miao8 = 139,
    /// <summary>
    /// The letter in front does not give the range either: c08_2_afraid is 140 although c08_afraid
    /// is 108, and a14_pourTea is 156 although a13_3_miao3 is 88. A test for 102 to 121 would miss
    /// the later c names.
    /// </summary>
    c08_2_afraid = 140, pattingRot = 141, a09_4_polishNail2 = 142, mouseEnterBtn = 143, op_openDoor = 144,
    op_putStuff_1 = 145, op_putStuff_2 = 146, op_putStuff_3 = 147, op_putStuff_4 = 148, op_putPlanter = 149,
    op_waterSlider = 150, op_wipGlass = 151, op_glassShine = 152, op_flipSign = 153, op_catHappy = 154,
    op_signBuling = 155, a14_pourTea = 156, a15_drinkTea1 = 157, a15_drinkTea2 = 158, a15_drinkTea3 = 159,
    a16_putDownCup = 160, a17_butterfly = 161, c23_raining = 162, c24_openUmbrella = 163, c25_walkInTheRain = 164,

    // The fisher
    d01_fisherPre_bg = 165, d02_walkOnBeach = 166, d03_sigh = 167, d04_paintBoat = 168, d05_paintBoatFin = 169,
    d06_throwWeb = 170, d07_grabFish = 171, d07_fishInBucket = 172, d08_sutureWeb = 173, d09_sutureWebFin = 174,
    d10_sailing = 175, d11_lookIntoMiror = 176, d12_walkOutBeach = 177, d13_takeoffFlower = 178,
    d14_flowerIntoPlate = 179, d15_deflateTheBubble = 180, d16_washHand = 181, d17_lightCandle = 182, d18_hitBowl = 183,
    d19_towelWipeDirty = 184, d20_openLid = 185, d21_squeezeBottle = 186, d22_squeezeInHand = 187,
    /// <summary>
    /// Variants that differ only in the last digit are separate sounds, each with its own table
    /// entry. RandomSoundType picks among the members passed to it and does not look for others of
    /// the same stem, so a fourth variant has to be added at the calls too.
    /// </summary>
    d23_paintFaceMask1_1 = 188, d23_paintFaceMask1_2 = 189, d23_paintFaceMask1_3 = 190, d24_grabMilk = 191,
    d25_openMilk = 192, d26_dropMilk = 193, d27_grabHoney = 194, d28_dropHoney = 195, d30_mixHoney = 196,
    d31_smashFlower1 = 197, d31_smashFlower2 = 198, d31_smashFlower3 = 199, d32_scoopFlower1 = 200,
    d33_dropFlower = 201, d34_grabLeaf = 202, d35_scrapeLeaf = 203, d36_mixFaceMask = 204, d37_paintFadeMask2_1 = 205,
    /// <summary>
    /// The spelling is part of the key, as it stands. The table's keys are plain strings that are
    /// not checked against this enum when it is read, so a name changed on one side alone loads
    /// without an error and shows up only when the sound is asked for.
    /// </summary>
    d37_paintFadeMask2_2 = 206, d38_massage = 207, d39_wipeFaceMask = 208, d40_dipPurpleFaceMask = 209,
    d41_paintFaceMask3_1 = 210, d41_paintFaceMask3_2 = 211, d42_putCucumber1 = 212, d42_putCucumber2 = 213,
    d43_paintFaceMask4_1 = 214, d43_paintFaceMask4_2 = 215, d43_paintFaceMask4_3 = 216, d44_removeCucumber = 217,
    d45_tearFaceMask = 218, d46_twistOffBottleCap = 219, d47_dropOil1 = 220, d47_dropOil2 = 221, d47_dropOil3 = 222,
    d48_twistOnBottleCap = 223, d49_paintFaceMask5 = 224, d50_openBag = 225, d51_grabSwab = 226,
    d52_poppingPimples1 = 227, d52_poppingPimples2 = 228, d52_poppingPimples3 = 229, d53_putInTissue = 230,
    d56_noseAbsorbOil = 231, d60_showOff = 232, d61_puringTea = 233, d62_drinkTea1 = 234, d62_drinkTea2 = 235,
    d62_drinkTea3 = 236, d63_doffCup = 237, d64_openDoor = 238, d65_walkOut = 239, d66_fisherCatLofi = 240,
    d67_grabnet = 241,

    // The host
    e01_walk = 242, e02_openDoor = 243, e03_hostCat_bgm = 244, e04_grabEarring = 245, e04_putEarring = 246,
    e05_dropBrooch = 247, e06_putBrooch1 = 248, e06_putBrooch2 = 249, e07_customerEnter = 250, e09_takeOutPlate = 251,
    /// <summary>
    /// These values are not audio ids, though both are ints once cast. StopSound((int)e12_payCheck)
    /// would stop whichever play holds id 253; the id to pass is the one that PlaySound returned.
    /// </summary>
    e11_takeOutMirror = 252, e12_payCheck = 253, e16_takeOffHeadWear = 254, e17_shakeRing = 255,
    e18_takeOffEarring = 256, e19_earringinPlate = 257, e20_openCover = 258, e21_alcoholInCotton = 259,
    e22_wipeEarring = 260, e23_cleanEarring = 261, e25_wipeEar1 = 262, e25_wipeEar2 = 263, e25_wipeEar3 = 264,
    e26_openCover = 265, e27_squeezeOintment = 266, e28_semarOintment1 = 267, e28_semarOintment2 = 268,
    e28_semarOintment3 = 269, e29_openTools = 270, e30_showTweezer = 271, e32_pullFin1 = 272, e32_pullFin2 = 273,
    e33_spoonDig = 274, e34_unscrewOintment = 275, e34_squeezeOutOintment = 276, e36_massageStick1 = 277,
    e36_massageStick2 = 278, e36_massageFin = 279, e38_drop1 = 280, e38_drop2 = 281, e40_wearEarring = 282,
    e42_holdStraw = 283, e43_drink = 284, e44_lastDrink = 285, e45_openDoor = 286, e47_pickFlower = 287,
    /// <summary>
    /// After 289 the values jump to 1000, so a loop that counts from the first value to the last
    /// would meet hundreds of numbers without a member.
    /// </summary>
    e48_flowerInWater = 288, e49_hostCatLofi_bgm = 289,

    // The astronomer
    astronomyCat_preBG = 1000, starGameRight = 1001, taoKeBen = 1002, astronomyPaint1 = 1003, astronomyPaint2 = 1004,
    /// <summary>
    /// A member without a number takes the one before it plus 1. Put here, after astronomyPaint2 =
    /// 1004, it would become 1005 and so equal astronomyPaint3.
    /// </summary>
    astronomyPaint3 = 1005, astronomyPaintOver = 1006, closeBiJiBen = 1007, shouNaRight1 = 1008, shouNaRight2 = 1009,
    shouNaRight3 = 1010, shouNaOver = 1011, astronomyYunDao = 1012, astronomyKaiGaiZi = 1013, lvSePaoMo = 1014,
    naHuaZhuangShua = 1015, naMoRandom1 = 1016, naMoRandom2 = 1017, naMoRandom3 = 1018, nieShiJinBaoZhuang = 1019,
    siShiJinBaoZhuang = 1020, naChuShiJin = 1021, caShiYanJing = 1022, fuShiJin1 = 1023, fuShiJin2 = 1024,
    zqZhengYan = 1025, aschuifengji = 1026, asnazouShiJin = 1027, nieYanMo = 1028, siKaiYanMo = 1029, nachuYanMo = 1030,
    /// <summary>
    /// If a sound has an address but its clip fails to load, the cache keeps null for that member.
    /// Later plays only warn and do not try again until ReleaseClip has dropped the entry.
    /// </summary>
    asFuYanMo1 = 1031, asFuYanMo2 = 1032, fangShaLou = 1033, nazouYanMo = 1034, shiDiYanYaoShui = 1035,
    diYanYaoShui = 1036, astronomyOver = 1037, fangCanZhuo = 1038, fangMianWan = 1039, wenMianXiang = 1040,
    tiaoQiMianTiao = 1041, astronomyChiMian1 = 1042, astronomyChiMian2 = 1043, nazouMianWan = 1044, asfangChaBei = 1045,
    asDaoCha = 1046, astronomyHeCha1 = 1047, astronomyHeCha2 = 1048, astronomyHeCha3 = 1049, asBiXin = 1050,
    asKaiMen = 1051, asZouLu = 1052, astronomyCat_spaBG = 1053, astronomyCat_lofiBG = 1054, asShenLanYao = 1055,

    // The fisher, continued
    block_game_win = 1056, fisher_1_1 = 1057, fisher_1_2 = 1058, fisher_1_3 = 1059, fisher_1_4 = 1060,
    /// <summary>
    /// In this run the value is 1060 plus the last number, up to fisher_2_18 = 1078. The next run
    /// starts at once with fisher_3_1 = 1079, so a nineteenth sound here would need a number from
    /// elsewhere.
    /// </summary>
    fisher_2_1 = 1061, fisher_2_2 = 1062, fisher_2_3 = 1063, fisher_2_4 = 1064, fisher_2_5 = 1065, fisher_2_6 = 1066,
    fisher_2_7 = 1067, fisher_2_8 = 1068, fisher_2_9 = 1069, fisher_2_10 = 1070, fisher_2_11 = 1071, fisher_2_12 = 1072,
    fisher_2_13 = 1073, fisher_2_14 = 1074, fisher_2_15 = 1075, fisher_2_16 = 1076, fisher_2_17 = 1077,
    fisher_2_18 = 1078, fisher_3_1 = 1079, fisher_3_2 = 1080, fisher_3_3 = 1081, fisher_3_4 = 1082, fisher_3_5 = 1083,
    fisher_3_6 = 1084, fisher_3_7 = 1085, fisher_3_8 = 1086, fisher_3_9 = 1087, fisher_3_10 = 1088, fisher_3_11 = 1089,
    fisher_3_12 = 1090, fisher_3_13 = 1091, fisher_3_14 = 1092, fisher_3_15 = 1093, fisher_3_16 = 1094,
    fisher_3_17 = 1095, fisher_3_18 = 1096, fisher_3_19 = 1097, fisher_3_20 = 1098, fisher_3_21 = 1099,
    fisher_3_22 = 1100, fisher_3_23 = 1101, fisher_3_24 = 1102, fisher_3_25 = 1103, fisher_3_26 = 1104,

    // The host, continued
    Ho_shuffle_diamond = 1105, Ho_Switch_diamond = 1106, Ho_Finish_diamond_sort = 1107, Ho_Relax_Ear = 1108,
    /// <summary>
    /// The lookup is case-sensitive: a table key "ho_pick_line" would not be found for
    /// Ho_Pick_Line.
    /// </summary>
    Ho_Pick_Line = 1109, Ho_Use_Line1 = 1110, Ho_Use_Line2 = 1111, Ho_Break_Doudou = 1112, Ho_Remove_FenMi = 1113,
    Ho_Yaoga1 = 1114, Ho_Yaoga2 = 1115, Ho_Yaoga3 = 1116, Ho_Bring_Blow_Tool = 1117, Ho_Bring_ear1 = 1118,
    Ho_Bring_ear2 = 1119, Ho_Bring_ear3 = 1120, Ho_Bring_LineBox = 1121,

    // The popstar
    ps_0prebg = 1122, ps_1opendoor = 1123, ps_2walkindoor = 1124, ps_3setbag = 1125, ps_4prepare_eyelash = 1126,
    ps_5eyelash_1 = 1127, ps_5eyelash_2 = 1128, ps_5eyelash_3 = 1129, ps_6eyelash_complete = 1130,
    ps_7choose_lipstick = 1131, ps_8choose_wrong = 1132, ps_9lip_1 = 1133, ps_9lip_2 = 1134, ps_9lip_3 = 1135,
    ps_12eyeshadow1 = 1136, ps_12eyeshadow2 = 1137, ps_14bringout_photos = 1138, ps_15useink = 1139, ps_16dosign = 1140,
    ps_17walk = 1141, ps_18adjust_h1 = 1142, ps_18adjust_h2 = 1143, ps_18adjust_v1 = 1144, ps_18adjust_v2 = 1145,
    ps_19takephoto = 1146, ps_20scream = 1147, ps_21startled = 1148, ps_22runaway = 1149, ps_23wearmask = 1150,
    ps_24picktool = 1151, ps_25choosetool = 1152, ps_26initbrushtool = 1153, ps_27scour = 1154, ps_28init = 1155,
    ps_29clean = 1156, ps_30shine = 1157, ps_31water = 1158, ps_32 = 1159, ps_33hurt = 1160, ps_34init = 1161,
    ps_35drill = 1162, ps_36filltool = 1163, ps_37fill = 1164, ps_38wrongtool = 1165, ps_39init = 1166,
    /// <summary>
    /// Names are matched whole. If ps_43_1 has no entry, nothing falls back to ps_43_2 or to a
    /// shorter name.
    /// </summary>
    ps_40wash = 1167, ps_41open = 1168, ps_42 = 1169, ps_43_1 = 1170, ps_43_2 = 1171, ps_43_3 = 1172, ps_44 = 1173,
    ps_45_1 = 1174, ps_45_2 = 1175, ps_45_3 = 1176, ps_46_1 = 1177, ps_46_2 = 1178, ps_48 = 1179, ps_49 = 1180,
    ps_50 = 1181, ps_51 = 1182, ps_52 = 1183, ps_53 = 1184, ps_54 = 1185, ps_55 = 1186, ps_56 = 1187, ps_57 = 1188,
    ps_58lofi = 1189, ps_light = 1190, ps_set_mktool = 1191,

    // The traveler
    f00_travelerCatPre_bg = 1192, f01_openTent = 1193, f02_walk = 1194, f02_stretch = 1195, f03_putBowl = 1196,
    f04_putCoffeeBeas = 1197, f05_addBeas1 = 1198, f05_addBeas2 = 1199, f06_grindBead1 = 1200, f06_grindBead2 = 1201,
    f08_putKettle = 1202, f09_removeKettleCover = 1203, f10_addWater1 = 1204, f10_addWater2 = 1205,
    f11_putFilter = 1206, f12_holdBowl = 1207, f13_holdCofeePowder = 1208, f14_putCoffeePowder = 1209,
    f15_putKettleCover = 1210, f16_hangUpKettle = 1211, f17_bonfireBurns = 1212, f18_pourCoffee = 1213,
    f19_drinkCoffee = 1214, f20_happyHeart = 1215, f21_takeOutNote = 1216, f22_holdLeaf = 1217, f23_putOnLeaf = 1218,
    f24_liftNail = 1219, f25_liftNailFin = 1220, f26_tentFall = 1221, f27_walk = 1222, f28_feetHurt = 1223,
    f29_putOutTelescope = 1224, f30_HaveAnIdea = 1225, f31_walk = 1226, f32_walkWithPot = 1227, f33_putPot = 1228,
    f34_addWater = 1229, f35_putInFeet = 1230, f36_bathSaltIn = 1231, f37_openBathSalt = 1232,
    /// <summary>
    /// A sound that differs by language belongs in both soundsPathDic_zh and soundsPathDic_en, not
    /// in soundsPathDic_common. If it is in the common table as well, BuildTable keeps the common
    /// address and logs an error.
    /// </summary>
    f38_bathSaltDissolve = 1233, f39_catHappy = 1234, f40_openCover = 1235, f41_shakeBottle = 1236,
    f42_footOutOfWater = 1237, f43_addfoam = 1238, f44_brush1 = 1239, f44_brush2 = 1240, f44_brush3 = 1241,
    f45_shower = 1242, f46_clawsOut = 1243, f47_towerWipe1 = 1244, f47_towerWipe2 = 1245, f48_shakeBottle = 1246,
    f49_openBottle = 1247, f50_sprayMedicine = 1248, f51_pinchNail = 1249, f52_showScissor = 1250, f53_cutHair = 1251,
    f54_showCotton = 1252, f55_openCotton = 1253, f56_putOutCotton = 1254, f57_useCotton = 1255, f58_openBottle = 1256,
    f59_sprayMedicine = 1257, f60_hourglass = 1258, f61_removeCotton = 1259, f62_showScissor = 1260, f63_cutNail = 1261,
    /// <summary>
    /// The two f67 meows are not in catSounds, so PlayMaoJiao does not play them.
    /// </summary>
    f64_shovelNail = 1262, f65_showNailPolish = 1263, f66_applyNailPolish = 1264, f67_miao1 = 1265, f67_miao2 = 1266,
    f68_showOil = 1267, f69_dropOil = 1268, f70_rubHand1 = 1269, f70_rubHand2 = 1270, f70_hideOil = 1271,
    f71_rubFin = 1272, f72_massage1 = 1273, f72_massage2 = 1274, f73_deliverTea = 1275, f74_drinkTea1 = 1276,
    f74_drinkTea2 = 1277, f74_drinkTea3 = 1278, f75_catHappy = 1279, f76_openDoor = 1280, f77_walk = 1281,
    f78_travelerCatLofi = 1282, packTent = 1283, lofi_bonfireBurns = 1284,

    // The coder
    cc00_prebg = 1285, cc01_sitdown = 1286, cc02_press_keyboard = 1287, cc03_switch_code = 1288, cc04_correct = 1289,
    cc05_press_again = 1290, cc06 = 1291, cc07 = 1292, cc08 = 1293, cc09 = 1294, cc10 = 1295, cc11 = 1296, cc12 = 1297,
    cc13 = 1298, cc14 = 1299, cc15 = 1300, cc16 = 1301, cc17 = 1302, cc18 = 1303, cc19 = 1304, cc20 = 1305, cc21 = 1306,
    cc22 = 1307, cc23 = 1308, cc24 = 1309, cc25 = 1310, cc26 = 1311, cc27 = 1312, cc28 = 1313, cc29 = 1314, cc30 = 1315,
    /// <summary>
    /// Up to cc37_1 the value is 1285 plus the number in the name, as in cc31 = 1316. The pair
    /// cc37_1 and cc37_2 takes two values, so cc38 is 1324 and not 1323; do not compute a member
    /// from its step.
    /// </summary>
    cc31 = 1316, cc32 = 1317, cc33 = 1318, cc34 = 1319, cc35 = 1320, cc36 = 1321, cc37_1 = 1322, cc37_2 = 1323,
    cc38 = 1324, cc39 = 1325, cc40 = 1326, cc41_1 = 1327, cc41_2 = 1328, cc41_3 = 1329, cc42 = 1330, cc43 = 1331,
    cc44 = 1332, cc45 = 1333, cc46 = 1334, cc47 = 1335, cc48 = 1336, cc49 = 1337, cc50_1 = 1338, cc50_2 = 1339,
    cc50_3 = 1340, cc51 = 1341, cc52 = 1342, cc53_1 = 1343, cc53_2 = 1344, cc54 = 1345, cc55 = 1346, cc56 = 1347,
    cc57 = 1348, cc58_1 = 1349, cc58_2 = 1350, cc59_1 = 1351, cc59_2 = 1352, cc60 = 1353, cc61 = 1354, cc62 = 1355,
    cc63 = 1356, cc64 = 1357, cc64_drink = 1358, cc65 = 1359, cc66 = 1360, cc67 = 1361, cc68 = 1362, cc69 = 1363,
    cc_hiccup = 1364, cc_lofi = 1365,

    // The voices of the gallery
    gallery_cat1 = 1366, gallery_cat2 = 1367, gallery_cat3 = 1368, gallery_cat4 = 1369, gallery_cat5 = 1370,
    /// <summary>
    /// PlayVoice_limitTimes counts by member, so asking for gallery_cat6 uses up none of the plays
    /// of gallery_cat7. The highest value in use is gallery_cat8 = 1373, which makes 1374 the first
    /// free one above them all.
    /// </summary>
    gallery_cat6 = 1371, gallery_cat7 = 1372, gallery_cat8 = 1373,
}
