/*
 * Runs the talent cards from the deal to their last upgrade, with one index from 0 to 21 naming a
 * card in each array and switch. SetCards deals a hand, SelectCard keeps up to two selections, and
 * ChooseCardsBTN makes them permanent and starts a MoveCardsToCollection flight for each. The
 * second landing clears isInChooseCards, while cardsToLand lets EndCardChoiceForQuit settle
 * flights that a quit cuts short. For a collected card, OpenUpgradeTalentCard computes the steps
 * first and UpgradeTalentCard then spends a point and adds them. SetTalentsMultipliers turns card
 * values and progress counts into totals, and must run again after either changes.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

// The talent cards of the worlds component: the deal after every world purchase, the choice of
// two, the flights into the collection, the levelling with mastery points and the conversion of
// spare talent points after the ending.
public partial class Worlds
{
    // Not saved: the step each card's value takes at its next level, written by SetTalentCardIncreases.
    public static int oreBeamChanceIncrease, onTheHouseItemCountIncrease, beamOfDescrutionChanceIncrease;
    /// <summary>
    /// Cards 10 and 16 raise two values per level, so each has two steps here.
    /// </summary>
    public static float thorsHammerChanceIncrease, explorerMultiplierIncrease, collectorMultiplierIncrease, goldenHourChanceIncrease,
        gigaExplosionChanceIncrease, expansionIncreaseIncrease, moreSkillsMultiplierIncrease, haloChanceIncrease, haloMultiplierIncrease,
        excavatorMultiplierIncrease, risingPowerIncreaseIncrease, forgerMultiplierIncrease, rainbowRockSpawnChanceIncrease,
        critHitEffectChanceIncrease, goldenClover5XChanceIncrease, goldenClover10XChanceIncrease, steadyGainsMultiplierIncrease,
        rockDoubleSizeChanceIncrease, swiftPickaxeChanceIncrease, environmentalBuffPercentIncrease;
    public static int rockDoubleSizeIncreaseIncrease, totalSharedBuffsIncrease, rainbowRockDropCount;

    /// <summary>Cards selected in the current choice, 0 to 2.</summary>
    public static int cardsPicked;

    // Per choice: the two selected cards (−1 for none), which slot was replaced last, the hand dealt.
    public int card1CurrentlySelected = -1, card2CurrentlySelected = -1;
    /// <summary>
    /// Tell which selection slot took the latest replacement, so that the next one goes to the
    /// other slot; both are false before the first replacement.
    /// </summary>
    public bool isCard1SelectedMoved, isCard2SelectedMoved;
    /// <summary>
    /// True for the cards of the latest hand; SetCards clears it before each deal.
    /// </summary>
    public bool[] cardSet = new bool[22];
    /// <summary>
    /// False until the first of the two confirmed cards has had its burst, so the second takes the
    /// other emitter and sound.
    /// </summary>
    public bool isCard1Particle;
    /// <summary>
    /// True while MoveAlongCurve runs; OpenUpgradeTalentCard shows no frame during that time.
    /// </summary>
    public bool isCardMoving;
    /// <summary>
    /// Set when an upgrade frame opens and read by the purchase, the closing flight and the
    /// upgraded mark, so it must not change until that flight has landed.
    /// </summary>
    public int talentCardCurrentlyUpgrading;
    // The world whose cards are being chosen, and the confirmed cards still flying to the collection.
    int cardsWorld, cardsToLand;

    // Scene references of the cards, by card index 0 to 21.
    public GameObject[] cards = new GameObject[22];
    public Button[] cardButtons = new Button[22];
    /// <summary>
    /// A glow that is active is also the record that its card is selected: SelectCard reads it to
    /// tell a select from a deselect.
    /// </summary>
    public GameObject[] cardGlow = new GameObject[22];
    public GameObject[] collectedCards = new GameObject[22];
    public GameObject[] chosenRED = new GameObject[22];
    /// <summary>
    /// In the upgrade frame, cardsUpgraded1 is hidden on purchase while the card from
    /// cardsUpgraded2 flies to the collection.
    /// </summary>
    public GameObject[] cardsUpgraded1 = new GameObject[22];
    public GameObject[] cardsUpgraded2 = new GameObject[22];
    public GameObject[] cardsUpgraded1RedBanner = new GameObject[22];
    public GameObject[] cardsUpgraded1RedBorder = new GameObject[22];
    public Label[] cardsLevelText = new Label[22];
    public Label[] cardsNextLevelText = new Label[22];
    public GameObject chooseTalentCardsText, purpleChosenBTN, allCardsFrame, talentCardsCollected;
    public Button chooseSelectedBTN;
    public Label chooseSelectedText;
    /// <summary>
    /// Two flight targets: MoveCardTo while the collection is unfolded, talentCollectionFrame while
    /// it is folded.
    /// </summary>
    public GameObject MoveCardTo, talentCollectionFrame;
    public ParticleEmitter cardParticle1, cardParticle2, upgradeParticle1;
    public GameObject talentGrid, talentGridDarkLine, talentGridArrowUp, talentGridArrowDown;
    public GameObject allCardsUpgradeFrame, upgradeCardCloseButton, arrowUpgradeIcon;
    public Button upgradeCardButton;
    public GameObject convertFrame, convertOutline, closeConvertButton;
    public Button convertButton;
    public Label currentTalentPoints, currentMasteryPoints, totalTalentPoints, totalMasteryPoints;

    // Deal slots: x and the wait before the card turns over.
    static readonly float[] SlotX = { -7000f, -3500f, 0f, 3500f, 7000f };
    /// <summary>
    /// Matched to SlotX by position. The waits fall from left to right, so the rightmost card turns
    /// first, at 0.15 seconds, and the leftmost last, at 0.35.
    /// </summary>
    static readonly float[] SlotWait = { 0.35f, 0.3f, 0.25f, 0.2f, 0.15f };

    /// <summary>Whether card <paramref name="card"/> may be dealt (besides not being collected).</summary>
    public static bool CardGateOpen(int card) => card switch
    {
        1 => TabScenes.isTheMarketUnlocked || isWorld4Unlocked,
        2 or 3 or 14 => isWorld3Unlocked,
        7 => SkillTree.STU_Molotov1_IsPurchased || SkillTree.STU_BigBomb_IsPurchased || SkillTree.STU_Dynamite1_IsPurchased || isWorld4Unlocked,
        17 => isWorld4Unlocked,
        21 => TheAnvil.totalPickaxesCrafted > 2 || isWorld4Unlocked,
        _ => card is >= 0 and <= 21,
    };

    /// <summary>The hand size for the cards collected so far.</summary>
    public static int HandSize(int collected) => collected switch
    {
        >= 22 => 0,
        20 => 2,
        18 => 4,
        _ => 5,
    };

    /// <summary>
    /// Reused by each deal and cleared at its start, so it holds nothing of value between deals.
    /// </summary>
    static readonly List<int> eligible = new(22);

    /// <summary>The deal: up to five cards drawn from the ones that may be dealt, never one twice.</summary>
    public IEnumerator SetCards()
    {
        audioManager.Play("CardShuffle");
        if (chooseSelectedText != null) chooseSelectedText.Text = CountText(0);
        // The confirm button starts disabled, because a fresh hand has no selection; SelectCard
        // enables it at two.
        if (chooseSelectedBTN != null)
        {
            chooseSelectedBTN.Interactable = false;
            chooseSelectedBTN.Transform.LocalScale = new Vector3(0.92f, 0.92f, 1f);
        }
        for (int i = 0; i < 22; i++) { SetOn(cards[i], false); cardSet[i] = false; }

        // Drawn without replacement from what is open, so the deal ends whatever the save holds.
        eligible.Clear();
        for (int a = 0; a < 22; a++)
            if (!cardsChosen[a] && CardGateOpen(a)) eligible.Add(a);
        // The smaller number wins. With 18 collected HandSize allows 4, but if only 3 of the
        // remaining cards pass their gate, 3 are dealt; with none open the loop does not run.
        int hand = Math.Min(HandSize(totalTalentCardsChosen), eligible.Count);
        for (int k = 0; k < hand; k++)
        {
            // Removing the pick from the list is what keeps a card from being dealt twice; the
            // range shrinks with the list.
            int pick = Random2.Range(0, eligible.Count);
            int a = eligible[pick];
            eligible.RemoveAt(pick);
            cardSet[a] = true;
            GameObject card = cards[a];
            if (card == null) continue;
            SetOn(card, true);
            card.Transform.LocalRotation = 8.5f;
            // Slots fill from the left, so a hand of two lies at x -7000 and -3500. The height of
            // -216 is also where MoveCardUpOrDown returns a deselected card.
            card.Transform.LocalPosition = new Vector3(SlotX[k], -216f, 0f);
            StartCoroutine(RotateCard(card, SlotWait[k]));
        }
        SetOn(allCardsFrame, true);
        allCardsFrame.GetComponent<ClipPlayer>().Play("DealIn");
        yield return Platform.Wait.Seconds(0.3f);
    }

    /// <summary>A dealt card waits, then turns face up (its tilt straightens).</summary>
    public IEnumerator RotateCard(GameObject card, float waitTime)
    {
        yield return Platform.Wait.Seconds(waitTime);
        card.GetComponent<ClipPlayer>().Play("CardFlip");
    }

    /// <summary>
    /// The text table's entry must be a valid format string, with {0} where the number belongs.
    /// </summary>
    static string CountText(int picked) => string.Format(TextTables.Get("cards.chosenCount"), picked);

    /// <summary>A click on a dealt card: select, deselect, or replace the older of two selections.</summary>
    public void SelectCard(int cardNumber)
    {
        int n = cardNumber;
        // The card arrays have 22 entries, so other numbers are dropped before any indexing.
        if (n < 0 || n > 21) return;
        audioManager.Play("Card1");
        // A third card while two are selected replaces one instead of adding. With A and B
        // selected, C takes slot 1 from A, D then takes slot 2 from B, and E takes slot 1 from C.
        if (cardsPicked == 2 && n != card1CurrentlySelected && n != card2CurrentlySelected)
        {
            bool replaceFirst = !isCard1SelectedMoved;
            int old = replaceFirst ? card1CurrentlySelected : card2CurrentlySelected;
            if (old >= 0) { SetOn(cardGlow[old], false); Move(old, false); }
            SetOn(cardGlow[n], true);
            Move(n, true);
            if (replaceFirst) card1CurrentlySelected = n; else card2CurrentlySelected = n;
            isCard1SelectedMoved = replaceFirst;
            isCard2SelectedMoved = !replaceFirst;
            // The count stays at 2 after a replacement, so the button and its text need no update.
            return;
        }
        if (cardGlow[n] != null && cardGlow[n].ActiveSelf)
        {
            SetOn(cardGlow[n], false);
            cardsPicked -= 1;
            Move(n, false);
            // The survivor is copied into both slots. With A and B selected, deselecting A leaves
            // B in slot 1, and the next card, picked at a count of 1, overwrites only slot 2.
            if (cardsPicked == 1)
            {
                if (card1CurrentlySelected == n) card1CurrentlySelected = card2CurrentlySelected;
                else card2CurrentlySelected = card1CurrentlySelected;
            }
            else
            {
                // Nothing is selected any more, so the replacement order starts afresh and both
                // slots go back to -1.
                isCard1SelectedMoved = isCard2SelectedMoved = false;
                card1CurrentlySelected = card2CurrentlySelected = -1;
            }
        }
        else
        {
            Move(n, true);
            SetOn(cardGlow[n], true);
            if (cardsPicked == 0) card1CurrentlySelected = n; else card2CurrentlySelected = n;
            cardsPicked += 1;
        }
        // Exactly two cards are needed to confirm, so the button, its wording and the purple
        // highlight all follow this one test.
        bool two = cardsPicked == 2;
        if (chooseSelectedBTN != null) chooseSelectedBTN.Interactable = two;
        if (chooseSelectedText != null) chooseSelectedText.Text = two ? TextTables.Get("cards.chooseSelected") : CountText(cardsPicked);
        SetOn(purpleChosenBTN, two);
    }

    void Move(int card, bool up)
    {
        if (cards[card] != null) StartCoroutine(MoveCardUpOrDown(up, cards[card]));
    }

    public IEnumerator MoveCardUpOrDown(bool up, GameObject cardToMove)
    {
        // Starts from the card's present height, so a card caught between rows does not jump. From
        // -216 to 200 it is at -8 after 0.1 of the 0.2 seconds.
        Transform t = cardToMove.Transform;
        float start = t.LocalPosition.Y, end = up ? 200f : -216f, elapsed = 0f;
        while (elapsed < 0.2f)
        {
            elapsed += GameTime.deltaTime;
            float u = Math.Clamp(elapsed / 0.2f, 0f, 1f);
            t.LocalPosition = new Vector3(t.LocalPosition.X, start + (end - start) * u, t.LocalPosition.Z);
            yield return null;
        }
        // Ends on the exact row height, free of rounding from the interpolation.
        t.LocalPosition = new Vector3(t.LocalPosition.X, end, t.LocalPosition.Z);
    }

    /// <summary>The confirm button: the two selected cards are chosen for good and fly into the collection.</summary>
    public void ChooseCardsBTN()
    {
        // Repeats the rule behind the button's enabled state, so the -1 that stands for an empty
        // slot never reaches the arrays below.
        if (cardsPicked != 2 || card1CurrentlySelected < 0 || card2CurrentlySelected < 0) return;
        Display.SetCursor(null);
        isCard1Particle = false;
        audioManager.Play("UIClick1");
        // Blocks further clicks on the cards, since changing the selection now would no longer
        // match the two cards being flown.
        foreach (Button b in cardButtons) if (b != null) b.Interactable = false;
        SetOn(talentCardsCollected, true);
        for (int i = 0; i < 22; i++) SetOn(cards[i], false);
        int first = card1CurrentlySelected, second = card2CurrentlySelected;
        foreach (int c in new[] { first, second })
        {
            // Ownership is recorded before the flight, but totalTalentCardsChosen grows only on
            // landing. The gap between the two is what cardsToLand measures.
            cardsChosen[c] = true;
            SetOn(cards[c], true);
            SetChosenFlag(c);
        }
        SetOn(chooseTalentCardsText, false);
        StartCoroutine(DarkFadeOut());
        SetOn(chooseSelectedBTN.GameObject, false);
        // Set before the flights start, because each landing takes one off and a quit adds what is
        // left to the total.
        cardsToLand = 2;
        StartCoroutine(MoveCardsToCollection(0f, cards[first], first));
        // The 0.3 second delay keeps the order: the first card bursts at about 0.4 seconds and the
        // second at about 0.7.
        StartCoroutine(MoveCardsToCollection(0.3f, cards[second], second));
    }

    /// <summary>
    /// Keeps the named flags in step with cardsChosen. The case numbers must match those in
    /// AddSteps and the order of the card arrays; any other number sets nothing.
    /// </summary>
    static void SetChosenFlag(int card)
    {
        switch (card)
        {
            case 0: isOreBeamChosen = true; break;
            case 1: isOnTheHouseChosen = true; break;
            case 2: isBeamOfDesctructionChosen = true; break;
            case 3: isThorsHammerChosen = true; break;
            case 4: isExplorerChosen = true; break;
            case 5: isCollectorChosen = true; break;
            case 6: isGoldenHourChosen = true; break;
            case 7: isGigaExplosionChosen = true; break;
            case 8: isExansionChosen = true; break;
            case 9: isMoreSkillMoreGainsChosen = true; break;
            case 10: isHaloChosen = true; break;
            case 11: isExcavatorChosen = true; break;
            case 12: isRisingPowerChosen = true; break;
            case 13: isForgerChosen = true; break;
            case 14: isRainbowRocksChosen = true; break;
            case 15: isCritHitEffectChosen = true; break;
            case 16: isGoldenCloverChosen = true; break;
            case 17: isSteadyGainsChosen = true; break;
            case 18: isBigRocksChosen = true; break;
            case 19: isSwiftPickaxesChosen = true; break;
            case 20: isEnvironmentalBuffChosen = true; break;
            case 21: isSharedBuffsChosen = true; break;
        }
    }

    public IEnumerator MoveCardsToCollection(float waitTime, GameObject cardToMove, int cardNumber)
    {
        yield return Platform.Wait.Seconds(waitTime);
        yield return Platform.Wait.Seconds(0.4f);
        if (!isCard1Particle)
        {
            Burst(cardParticle1, cardToMove);
            audioManager.Play("CardPling1");
            isCard1Particle = true;
        }
        else
        {
            Burst(cardParticle2, cardToMove);
            audioManager.Play("CardPling2");
        }
        audioManager.Play("CardMove");
        // Chosen after the wait, so folding or unfolding the collection up to that moment still
        // sends the card to the right place.
        GameObject target = isTalentCollectionRevealed ? MoveCardTo : talentCollectionFrame;
        if (cardToMove != null && target != null)
        {
            Routine flight = StartCoroutine(MoveAlongCurve(cardToMove, target, 0.5f, false));
            // The card is counted only once its flight is over; with no card or target the flight
            // is skipped and the card still counts.
            yield return Platform.Wait.Until(() => flight.IsDone);
        }
        GameObject collected = collectedCards[cardNumber];
        SetOn(collected, true);
        // Moved to the end of its siblings before the grid is arranged, so the newest card comes
        // last.
        collected.Transform.SetAsLastSibling();
        talentGrid.GetComponent<GridLayout>().Arrange();
        int before = totalTalentCardsChosen;
        totalTalentCardsChosen += 1;
        cardsToLand -= 1;
        // Cards are collected in pairs, so an odd count before landing means this is the second.
        // From 4, the first card sees 4 and the choice stays open; the next sees 5 and closes it.
        if (before % 2 == 1)
        {
            isInChooseCards = false;
            Log.Info("The talent cards are chosen; saving goes on");
        }
        // Runs after the total has grown, since the line's length is read from it.
        SetDarkLine();
    }

    /// <summary>
    /// A quit in the middle of the card choice ends it for the save, which can hold no dealt hand. A
    /// confirmed choice whose cards still fly is finished: they count as collected. Otherwise true: no
    /// card is chosen yet, and the world purchase is to be taken back. A purchase that deals no hand
    /// (every card collected) has nothing to choose and stays.
    /// </summary>
    public bool EndCardChoiceForQuit()
    {
        isInChooseCards = false;
        // Counts only the cards still in the air. If one of the two has landed, it is already in
        // the total and cardsToLand is 1, so neither is counted twice.
        if (cardsToLand > 0)
        {
            totalTalentCardsChosen += cardsToLand;
            cardsToLand = 0;
            Log.Info("Quit while the chosen talent cards of world " + cardsWorld + " flew to the collection: both are saved as collected");
            return false;
        }
        // Zero only from 22 collected cards on: no hand was due, so the purchase stands.
        if (HandSize(totalTalentCardsChosen) == 0) return false;
        Log.Info("Quit before the talent cards of world " + cardsWorld + " were chosen: the save has the world not bought and its talent points back");
        return true;
    }

    /// <summary>
    /// Without a place the emitter fires from where it already is, which is how the upgrade uses
    /// it; without an emitter nothing happens.
    /// </summary>
    static void Burst(ParticleEmitter p, GameObject at)
    {
        if (p == null) return;
        if (at != null) p.Transform.Position = at.Transform.Position;
        SetOn(p.GameObject, true);
        p.Burst(24);
    }

    /// <summary>A card's flight along a raised curve, shrinking and turning once.</summary>
    public IEnumerator MoveAlongCurve(GameObject card, GameObject target, float duration, bool isUpgrade)
    {
        // Shared by the flight into the collection and the upgrade flight; isUpgrade decides only
        // whether the upgraded mark is lit on landing.
        isCardMoving = true;
        Transform t = card.Transform;
        Vector3 p0 = t.Position, p2 = target.Transform.Position;
        // Raised above the midpoint by a fifth of the screen's height, so the card arcs.
        Vector3 p1 = (p0 + p2) * 0.5f + new Vector3(0f, 200f, 0f);
        float r = t.LocalRotation, elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += GameTime.deltaTime;
            float u = Math.Clamp(elapsed / duration, 0f, 1f);
            // Blending the two blends gives a quadratic curve that starts at p0, ends at p2 and
            // only bends towards p1. Halfway, the card is 100 above the straight line, half of the
            // 200 given to p1.
            t.Position = Vector3.Lerp(Vector3.Lerp(p0, p1, u), Vector3.Lerp(p1, p2, u), u);
            // Scale runs evenly from 12.6 down to 2.1, so it is 7.35 halfway. The card is left at
            // the small scale, and whoever shows it again must restore its size.
            float s = 12.6f + u * (2.1f - 12.6f);
            t.LocalScale = new Vector3(s, s, 1f);
            t.LocalRotation = r + 360f * u;
            yield return null;
        }
        t.Position = p2;
        // The flying card is hidden at the target, where the collected card or the upgraded mark
        // takes over.
        SetOn(card, false);
        if (isUpgrade) SetOn(chosenRED[talentCardCurrentlyUpgrading], true);
        isCardMoving = false;
        // Also releases the flag that OpenUpgradeTalentCard sets before it turns back because a
        // card is moving.
        isInUpgradeTalentCard = false;
    }

    void DarkFadeIn()
    {
        if (darkAnim == null) return;
        SetOn(darkAnim, true);
        Image img = darkAnim.GetComponent<Image>();
        // DarkFadeOut switches off the image and not the object, so activating the object alone
        // would leave the backdrop invisible.
        if (img != null) img.Enabled = true;
        darkAnim.GetComponent<ClipPlayer>().Play("DarkFadeIn");
    }

    public IEnumerator DarkFadeOut()
    {
        darkAnim.GetComponent<ClipPlayer>().Play("DarkFadeOut");
        // The image goes off 0.1 seconds after the clip starts, while the object itself stays
        // active.
        yield return Platform.Wait.Seconds(0.1f);
        Image img = darkAnim.GetComponent<Image>();
        if (img != null) img.Enabled = false;
    }

    /// <summary>The purchase's fresh choice: nothing selected.</summary>
    void ClearChoice()
    {
        cardsPicked = 0;
        card1CurrentlySelected = card2CurrentlySelected = -1;
        isCard1SelectedMoved = isCard2SelectedMoved = false;
        SetOn(purpleChosenBTN, false);
        // The glows must be cleared along with the count: SelectCard would take a leftover glow
        // for a selected card and lower cardsPicked below zero.
        for (int i = 0; i < 22; i++) SetOn(cardGlow[i], false);
    }

    // ---- The collection -----------------------------------------------------------------------

    public void RevlearTalentCardCollection()
    {
        audioManager.Play("UIClick1");
        // Goes by what is on screen, the grid's active state, and then writes
        // isTalentCollectionRevealed to match. Flights and RestoreCollection read that flag.
        if (talentGrid != null && talentGrid.ActiveSelf)
        {
            SetOn(talentGridDarkLine, false); SetOn(talentGrid, false); SetOn(talentGridArrowUp, false);
            SetOn(talentGridArrowDown, true);
            isTalentCollectionRevealed = false;
        }
        else
        {
            SetDarkLine();
            SetOn(talentGridDarkLine, true); SetOn(talentGrid, true); SetOn(talentGridArrowUp, true);
            SetOn(talentGridArrowDown, false);
            isTalentCollectionRevealed = true;
        }
    }

    /// <summary>
    /// Position and height per row of two cards: entry 0 is for an empty collection and entry 11
    /// for 21 or 22 cards.
    /// </summary>
    static readonly (float y, float h)[] DarkLine =
    {
        (0, 0), (-61, 70.7f), (-94, 143), (-128, 205), (-161, 272), (-195, 340), (-229, 407),
        (-262, 474), (-296, 541), (-330, 609), (-363, 676), (-398, 746),
    };

    /// <summary>The dark line behind the collection grows with the cards collected.</summary>
    public void SetDarkLine()
    {
        if (talentGridDarkLine == null) return;
        // Past 22 cards the line stays at the last row (a counter near the int range must not wrap).
        int c = Math.Min(totalTalentCardsChosen, 22);
        // Rounds up to whole rows: 1 and 2 cards give entry 1, 3 gives entry 2, and 22 gives 23 /
        // 2 = 11. Zero or less takes the empty entry.
        var (y, h) = c <= 0 ? DarkLine[0] : DarkLine[Math.Min(11, (c + 1) / 2)];
        talentGridDarkLine.Transform.LocalPosition = new Vector3(0f, y, 0f);
        talentGridDarkLine.Transform.Size = new Vector2(143f, h);
    }

    /// <summary>
    /// Hides the pictures only; cardsChosen, the levels and the totals are left as they are.
    /// </summary>
    void HideCollection()
    {
        for (int i = 0; i < 22; i++) { SetOn(collectedCards[i], false); SetOn(chosenRED[i], false); }
    }

    /// <summary>After loading: card totals, the collected cards in the grid and their upgraded marks.</summary>
    void RestoreCollection()
    {
        SetTalentsMultipliers();
        for (int i = 0; i < 22; i++)
        {
            SetOn(collectedCards[i], cardsChosen[i]);
            SetOn(chosenRED[i], talentCardUpgraded[i]);
        }
        // Arranged after the loop, once each collected card has its final visibility.
        talentGrid.GetComponent<GridLayout>().Arrange();
        SetDarkLine();
        SetOn(talentGridDarkLine, isTalentCollectionRevealed);
        SetOn(talentGrid, isTalentCollectionRevealed);
        SetOn(talentGridArrowUp, isTalentCollectionRevealed);
        SetOn(talentGridArrowDown, !isTalentCollectionRevealed);
    }

    void ResetCollection()
    {
        isTalentCollectionRevealed = true;
        // The line is sized from totalTalentCardsChosen as it stands now, so that total has to be
        // reset before this call for the line to shrink.
        SetDarkLine();
        SetOn(talentGridDarkLine, true); SetOn(talentGrid, true); SetOn(talentGridArrowUp, true); SetOn(talentGridArrowDown, false);
        for (int i = 0; i < 22; i++)
        {
            // A flight leaves its card at scale 2.1; this brings it back to 13 so that it can be
            // dealt again at full size.
            if (cards[i] != null) cards[i].Transform.LocalScale = new Vector3(13f, 13f, 1f);
            SetOn(collectedCards[i], false); SetOn(chosenRED[i], false); SetOn(cardGlow[i], false);
        }
    }

    // ---- Steps, levelling and totals ----------------------------------------------------------

    /// <summary>The step each card takes at its next level; some steps shrink as the value grows.</summary>
    public static void SetTalentCardIncreases()
    {
        // The value before the upgrade decides the step: an oreBeamChance of 10 still gains 2 and
        // becomes 12, and from there each level adds 1. The next four lines follow the same
        // pattern with their own limits.
        oreBeamChanceIncrease = oreBeamChance > 10 ? 1 : 2;
        haloChanceIncrease = haloChance > 9f ? 1f : 2f;
        critHitEffectChanceIncrease = critHitEffectChance > 10f ? 1f : 2f;
        gigaExplosionChanceIncrease = gigaExplosionChance > 5f ? 1f : 2f;
        rainbowRockSpawnChanceIncrease = rainbowRockSpawnChance > 2f ? 0.03f : 0.15f;
        // This step depends on the level, not the value: going from level 1 to 2 adds 0.001, from
        // 2 to 3 adds 0.0008, and from level 6 on each level adds 0.0002.
        expansionIncreaseIncrease = cardLevel[8] switch
        {
            <= 1 => 0.001f,
            2 => 0.0008f,
            3 => 0.0006f,
            4 => 0.0005f,
            5 => 0.0004f,
            _ => 0.0002f,
        };
        // From here on the steps are constants, the same at each level.
        onTheHouseItemCountIncrease = 1;
        beamOfDescrutionChanceIncrease = 1;
        thorsHammerChanceIncrease = 1f;
        goldenHourChanceIncrease = 1f;
        haloMultiplierIncrease = 0.17f;
        rockDoubleSizeChanceIncrease = 0.35f;
        goldenClover5XChanceIncrease = 1f;
        goldenClover10XChanceIncrease = 0.5f;
        totalSharedBuffsIncrease = 1;
        environmentalBuffPercentIncrease = 0.1f;
        swiftPickaxeChanceIncrease = 1f;
        risingPowerIncreaseIncrease = 0.0015f;
        steadyGainsMultiplierIncrease = 0.012f;
        explorerMultiplierIncrease = 0.0768f;
        collectorMultiplierIncrease = 0.0312f;
        moreSkillsMultiplierIncrease = 0.0016f;
        excavatorMultiplierIncrease = 0.0276f;
        forgerMultiplierIncrease = 0.0452f;
        rainbowRockDropCount = 1;
        rockDoubleSizeIncrease = 4;
    }

    /// <summary>Opens a collected card's upgrade frame: this level beside the next.</summary>
    public void OpenUpgradeTalentCard(int talentCardNumber)
    {
        int n = talentCardNumber;
        if (n < 0 || n > 21) return;
        // One upgrade frame at a time; this also keeps talentCardCurrentlyUpgrading fixed until
        // the open frame has closed.
        if (allCardsUpgradeFrame != null && allCardsUpgradeFrame.ActiveSelf) return;
        string level = TextTables.Get("cards.level");
        if (cardsLevelText[n] != null) cardsLevelText[n].Text = level + " " + cardLevel[n];
        if (cardsNextLevelText[n] != null) cardsNextLevelText[n].Text = level + " " + (cardLevel[n] + 1);
        isInUpgradeTalentCard = true;
        // Must run on each opening, because the shrinking steps depend on values the previous
        // upgrade changed and UpgradeTalentCard does not recompute them.
        SetTalentCardIncreases();
        audioManager.Play("UIClick1");
        if (upgradeCardButton != null) upgradeCardButton.Interactable = LevelMechanics.totalMasteryPoints > 0;
        // No frame opens while a card flies. The flag set above does not stay behind, as the end
        // of the flight clears it.
        if (isCardMoving) return;

        SetOn(upgradeCardCloseButton, true);
        SetOn(upgradeCardButton.GameObject, true);
        SetOn(arrowUpgradeIcon, true);
        talentCardCurrentlyUpgrading = n;
        for (int i = 0; i < 22; i++) { SetOn(cardsUpgraded1[i], false); SetOn(cardsUpgraded2[i], false); }
        if (cardsUpgraded2[n] != null)
        {
            // The last upgrade's flight left this card small and at the collection, so its size
            // and place are restored before it is shown.
            cardsUpgraded2[n].Transform.LocalScale = new Vector3(16f, 16f, 1f);
            cardsUpgraded2[n].Transform.LocalPosition = new Vector3(3354f, 216f, 0f);
        }
        SetOn(chooseTalentCardsText, false);
        SetOn(chooseSelectedBTN.GameObject, false);
        SetOn(cardsUpgraded1[n], true);
        SetOn(cardsUpgraded2[n], true);
        // The banner and border show whether the card had been upgraded before this opening.
        SetOn(cardsUpgraded1RedBanner[n], talentCardUpgraded[n]);
        SetOn(cardsUpgraded1RedBorder[n], talentCardUpgraded[n]);
        DarkFadeIn();
        locScript.SetTalentCardTexts(n, false);
        locScript.SetTalentCardTexts(n, true);
        SetOn(allCardsUpgradeFrame, true);
    }

    /// <summary>Buys one level of the open card with a mastery point.</summary>
    public void UpgradeTalentCard()
    {
        int n = talentCardCurrentlyUpgrading;
        // The point is checked here too, so a second press in the same frame can never spend one it lacks.
        if (LevelMechanics.totalMasteryPoints < 1 || n < 0 || n > 21) { ErrorSound(); return; }
        Display.SetCursor(null);
        audioManager.Play("CardMove");
        audioManager.Play("CardPling2");
        Burst(upgradeParticle1, null);
        LevelMechanics.totalMasteryPoints -= 1;
        // The mastery mark goes out once the last point is spent.
        if (LevelMechanics.totalMasteryPoints < 1) SetOn(exclamationMark_mastery2, false);
        totalTimesUpgradedTalentCard += 1;
        talentCardUpgraded[n] = true;
        for (int i = 0; i < 22; i++) SetOn(cardsUpgraded1[i], false);
        SetOn(upgradeCardCloseButton, false);
        // Hiding the button along with the other controls leaves nothing to press while the card
        // flies and the frame waits to close.
        SetOn(upgradeCardButton.GameObject, false);
        SetOn(arrowUpgradeIcon, false);
        // Adds the steps computed when the frame opened, so the player gets the increase that
        // belonged to the level then shown.
        AddSteps(n);
        cardLevel[n] += 1;
        // A card reaches level 2 only once as its level climbs, so it adds one to the unique count
        // however far it is raised later.
        if (cardLevel[n] == 2) totalUniqueTalentCardsUpgraded += 1;
        StartCoroutine(WaitForClose());
        StartCoroutine(DarkFadeOut());
        // Comes last, when the point, the level and both upgrade counters already have their new
        // values.
        achScript.CheckAch();
    }

    /// <summary>Each value of card <paramref name="n"/> grows by its step.</summary>
    public static void AddSteps(int n)
    {
        // Relies on SetTalentCardIncreases having run for the present values. Only the card's own
        // value grows here; the totals built on cards 4, 5, 9, 11 and 13 follow when
        // SetTalentsMultipliers next runs.
        switch (n)
        {
            case 0: oreBeamChance += oreBeamChanceIncrease; break;
            case 1: onTheHouseItemCount += onTheHouseItemCountIncrease; break;
            case 2: beamOfDescrutionChance += beamOfDescrutionChanceIncrease; break;
            case 3: thorsHammerChance += thorsHammerChanceIncrease; break;
            case 4: explorerMultiplier += explorerMultiplierIncrease; break;
            case 5: collectorMultiplier += collectorMultiplierIncrease; break;
            case 6: goldenHourChance += goldenHourChanceIncrease; break;
            case 7: gigaExplosionChance += gigaExplosionChanceIncrease; break;
            case 8: expansionIncrease += expansionIncreaseIncrease; break;
            case 9: moreSkillsMultiplier += moreSkillsMultiplierIncrease; break;
            case 10: haloChance += haloChanceIncrease; haloMultiplier += haloMultiplierIncrease; break;
            case 11: excavatorMultiplier += excavatorMultiplierIncrease; break;
            case 12: risingPowerIncrease += risingPowerIncreaseIncrease; break;
            case 13: forgerMultiplier += forgerMultiplierIncrease; break;
            case 14: rainbowRockSpawnChance += rainbowRockSpawnChanceIncrease; break;
            case 15: critHitEffectChance += critHitEffectChanceIncrease; break;
            case 16: goldenClover5XChance += goldenClover5XChanceIncrease; goldenClover10XChance += goldenClover10XChanceIncrease; break;
            case 17: steadyGainsMultiplier += steadyGainsMultiplierIncrease; break;
            case 18: rockDoubleSizeIncrease += rockDoubleSizeIncreaseIncrease; rockDoubleSizeChance += rockDoubleSizeChanceIncrease; break;
            case 19: swiftPickaxeChance += swiftPickaxeChanceIncrease; break;
            case 20: environmentalBuffPercent += environmentalBuffPercentIncrease; break;
            case 21: totalSharedBuffs += totalSharedBuffsIncrease; break;
        }
    }

    public IEnumerator WaitForClose()
    {
        int n = talentCardCurrentlyUpgrading;
        // If either picture is missing there is no flight to clear isInUpgradeTalentCard, so the
        // other branch does it.
        if (cardsUpgraded2[n] != null && collectedCards[n] != null)
            StartCoroutine(MoveAlongCurve(cardsUpgraded2[n], collectedCards[n], 0.5f, true));
        else isInUpgradeTalentCard = false;
        // Slightly longer than the 0.5 second flight, so the frame stays up until the card has
        // arrived.
        yield return Platform.Wait.Seconds(0.55f);
        SetOn(allCardsUpgradeFrame, false);
    }

    public void CloseUpgradeCard()
    {
        // Closing without a purchase starts no flight, so the flag is cleared directly and no
        // point is spent.
        isInUpgradeTalentCard = false;
        Display.SetCursor(null);
        audioManager.Play("UIClick1");
        SetOn(allCardsUpgradeFrame, false);
        StartCoroutine(DarkFadeOut());
    }

    // ---- Converting talent points after the ending --------------------------------------------

    public void OpenConvertFrame()
    {
        // Before the ending is completed the frame stays closed, and the outline around its button
        // is put out as well.
        if (!TheEnding.isEndingCompleted) { SetOn(convertOutline, false); return; }
        if (closeConvertButton != null) closeConvertButton.Transform.LocalScale = new Vector3(1.12f, 1.12f, 1f);
        if (convertButton != null) convertButton.Transform.LocalScale = new Vector3(1.12f, 1.12f, 1f);
        // False because nothing has been traded yet: only the counts in brackets are refreshed.
        WritePointCounts(false);
        audioManager.Play("UIClick1");
        isInConvert = true;
        SetOn(convertFrame, true);
        if (convertButton != null) convertButton.Interactable = LevelMechanics.totalTalentPoints > 9;
    }

    public void CloseConvertFrame()
    {
        Display.SetCursor(null);
        SetOn(convertFrame, false);
        isInConvert = false;
        audioManager.Play("UIClick1");
    }

    /// <summary>Trades 10 talent points for one mastery point; refused below 10.</summary>
    public void ConvertToMasteryPoint()
    {
        // Checked on each press, since the button can be used repeatedly. From 25 points, two
        // trades leave 5 and a third is refused.
        if (LevelMechanics.totalTalentPoints < 10)
        {
            ErrorSound();
            return;
        }
        audioManager.Play("SkillTreePurchase");
        LevelMechanics.totalTalentPoints -= 10;
        LevelMechanics.totalMasteryPoints += 1;
        WritePointCounts(true);
        // Disables the button as soon as the rest no longer pays for another trade, the same limit
        // OpenConvertFrame uses.
        if (LevelMechanics.totalTalentPoints <= 9 && convertButton != null) convertButton.Interactable = false;
    }

    /// <summary>
    /// Writes the bracketed counts in the convert frame each time, and the plain totals only on
    /// request, after a trade has changed them.
    /// </summary>
    void WritePointCounts(bool totals)
    {
        if (currentTalentPoints != null) currentTalentPoints.Text = string.Format("({0})", LevelMechanics.totalTalentPoints);
        if (currentMasteryPoints != null) currentMasteryPoints.Text = string.Format("({0})", LevelMechanics.totalMasteryPoints);
        if (!totals) return;
        if (totalTalentPoints != null) totalTalentPoints.Text = string.Format("{0}", LevelMechanics.totalTalentPoints);
        if (totalMasteryPoints != null) totalMasteryPoints.Text = string.Format("{0}", LevelMechanics.totalMasteryPoints);
    }

    /// <summary>The five counting cards' ore-value totals from the progress they count.</summary>
    public void SetTalentsMultipliers()
    {
        // The secret world counts as one more world: with 3 worlds and the secret one unlocked,
        // the total is 4 times explorerMultiplier. For these five cards, one that has not been
        // chosen gives 0.
        explorerMultiplierTotal = isExplorerChosen ? explorerMultiplier * (totalWorldsUnlocked + (isSecretWorldUnlocked ? 1 : 0)) : 0f;
        collectorMultiplierTotal = isCollectorChosen ? collectorMultiplier * (float)(SkillTree.totalMaterialRocksSpawning + SkillTree.totalGemsSpawning) : 0f;
        moreSkillsMultiplierTotal = isMoreSkillMoreGainsChosen ? moreSkillsMultiplier * (float)SkillTree.totalSkillTreeUpgradesPurchased : 0f;
        excavatorMultiplierTotal = isExcavatorChosen ? excavatorMultiplier * (float)Artifacts.totalArtifactsFound : 0f;
        forgerMultiplierTotal = isForgerChosen ? forgerMultiplier * (float)TheAnvil.totalPickaxesCrafted : 0f;
    }

    /// <summary>The current language's face on the card level labels.</summary>
    public void SetLevelFonts()
    {
        // Without the localization script there is no font to ask for, so the labels keep the face
        // they have.
        if (locScript == null) return;
        FontFace f = locScript.CurrentFont();
        for (int i = 0; i < 22; i++)
        {
            if (cardsLevelText[i] != null) cardsLevelText[i].Face = f;
            if (cardsNextLevelText[i] != null) cardsNextLevelText[i].Face = f;
        }
    }
}
