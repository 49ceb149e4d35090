#!/usr/bin/env bash
# Reliability run of the saved progress. Damages the settings store in many ways (random truncations, byte flips,
# wrong types, directories and FIFOs in place of the files, both files bad) and starts the game on it; kills the
# game with SIGKILL at random moments of automatic play and during a replay of a finished day; then starts it again
# and reads the saved day. Prints one table: trials, crashes, hangs, levels lost, recovery messages shown.
#
#   bench/reliability.sh [--damage N] [--kills N] [--replays N] [--seed N] [--jobs N]
#
# Repeatable: the same seed gives the same damage. Needs only the .NET SDK and coreutils (timeout, truncate, od,
# dd, mkfifo). Not part of ./test.sh: it runs for several minutes.
set -uo pipefail
cd "$(dirname "$0")/.."

damage_trials=120
kill_trials=30
replay_trials=30
seed=1
jobs=4
while [ $# -gt 0 ]; do
    case "$1" in
        --damage) damage_trials=$2; shift ;;
        --kills) kill_trials=$2; shift ;;
        --replays) replay_trials=$2; shift ;;
        --seed) seed=$2; shift ;;
        --jobs) jobs=$2; shift ;;
        *) echo "unknown option $1" >&2; exit 2 ;;
    esac
    shift
done

# A start that takes longer than this is a hang (a normal one-level run takes a few seconds).
hang_seconds=120

echo "Building the game (Release)..."
dotnet build src/Desktop -c Release -v q -nologo >/dev/null || { echo "build failed" >&2; exit 1; }
app="$PWD/src/Desktop/bin/Release/net10.0/LacePress.dll"
work=$(mktemp -d -t lacepress-reliability.XXXXXX)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/results"

game() { timeout --kill-after=5 "$hang_seconds" dotnet "$app" "$@"; }

# The saved day in a settings file (0 when it cannot be read).
level_in() { grep -A2 '"key": "LEVEL"' "$1" 2>/dev/null | sed -n 's/.*"value": \([0-9]*\).*/\1/p' | head -1 | grep . || echo 0; }

# The day named by the first line of an autoplay run.
first_day() { sed -n '1s/^autoplay: saved day \([0-9]*\);.*/\1/p' "$1" | grep . || echo 0; }

flip_byte() { # file offset
    local old new
    old=$(od -An -tu1 -j"$2" -N1 "$1" | tr -d ' ')
    new=$(( (old ^ (1 + RANDOM % 255)) & 255 ))
    printf "\\$(printf %03o "$new")" | dd of="$1" bs=1 seek="$2" conv=notrunc status=none
}

replace_with() { rm -rf "$1"; case "$2" in dir) mkdir -p "$1/inside" ;; fifo) mkfifo "$1" ;; empty) : >"$1" ;; esac; }

# Applies damage kind $2 to the store in folder $1; prints the kind's name.
damage() {
    local s="$1/settings.json" size
    size=$(stat -c %s "$s")
    case "$2" in
        0) truncate -s $((RANDOM % size)) "$s"; echo "main truncated" ;;
        1) for _ in $(seq $((1 + RANDOM % 3))); do flip_byte "$s" $((RANDOM % size)); done; echo "main bytes flipped" ;;
        2) sed -i 's/"version": 1/"version": "1"/' "$s"; echo "version as a string" ;;
        3) sed -i '/"key": "LEVEL"/,+2 s/"value": \([0-9]*\)/"value": "\1"/' "$s"; echo "level value as a string" ;;
        4) printf '{"version": 1, "entries": {"LEVEL": 9}, "sha256": "x"}' >"$s"; echo "entries as an object" ;;
        5) local at; at=$(grep -bo '"value": "[A-Za-z]' "$s" | head -1 | cut -d: -f1)
           flip_byte "$s" $((at + 10)); printf '\351' | dd of="$s" bs=1 seek=$((at + 10)) conv=notrunc status=none
           echo "latin-1 byte in a string" ;;
        6) replace_with "$s" dir; echo "directory as settings.json" ;;
        7) replace_with "$s" fifo; echo "FIFO as settings.json" ;;
        8) replace_with "$s" empty; echo "empty settings.json" ;;
        9) replace_with "$s.tmp" dir; echo "directory as .tmp" ;;
        10) replace_with "$s.tmp" fifo; echo "FIFO as .tmp" ;;
        11) replace_with "$s.bak" dir; echo "directory as .bak" ;;
        12) replace_with "$s.bak" fifo; echo "FIFO as .bak" ;;
        13) truncate -s $((RANDOM % size)) "$s"; flip_byte "$s.bak" $((RANDOM % size)); echo "both: truncated + flipped" ;;
        14) replace_with "$s" dir; replace_with "$s.bak" fifo; echo "both: directory + FIFO" ;;
        15) sed -i 's/"version": 1/"version": "1"/' "$s"; replace_with "$s.bak" empty; echo "both: wrong type + empty" ;;
    esac
}
damage_kinds=16

# Result line: kind|crash|hang|lost|recovered|message|clean-next-start
record() { printf '%s|%s|%s|%s|%s|%s|%s\n' "$2" "$3" "$4" "$5" "$6" "$7" "$8" >"$work/results/$1"; }

crashed() { # exit code, stderr file
    [ "$1" -ge 128 ] && [ "$1" -ne 137 ] && return 0
    grep -q "Unhandled exception\|Segmentation fault" "$2"
}

# After a run: was something set aside or lost (a recovery), and did the run say so in a line of its own?
recovery_of() { # folder, stderr file -> "recovered message"
    local recovered=0 message=0
    if ls "$1"/*.corrupt >/dev/null 2>&1 || grep -q "saved progress is lost" "$2"; then recovered=1; fi
    if grep -q "^\[\(Warning\|Error\)\] Settings" "$2"; then message=1; fi
    echo "$recovered $message"
}

# The next start must find a clean store: no settings message, exit 0.
clean_next_start() {
    game --headless --quit-after 0.2 --seed 1 --data-dir "$1" >"$1.next.out" 2>"$1.next.err"
    local rc=$?
    [ $rc -eq 0 ] && ! grep -q "^\[\(Warning\|Error\)\] Settings" "$1.next.err" && echo 1 || echo 0
}

damage_trial() {
    local i=$1 dir="$work/damage$1"
    RANDOM=$((seed * 100000 + i))
    cp -a "$work/base" "$dir"
    local kind=$((i % damage_kinds)) expected name
    expected=$(level_in "$dir/settings.json.bak")
    [ "$kind" -ge 9 ] && [ "$kind" -le 12 ] && expected=$(level_in "$dir/settings.json")
    name=$(damage "$dir" "$kind")
    [ "$kind" -ge 13 ] && expected=0
    game --headless --autoplay 1 --seed "$i" --data-dir "$dir" >"$dir.out" 2>"$dir.err"
    local rc=$? crash=0 hang=0 lost=0 day
    [ "$rc" -eq 124 ] || [ "$rc" -eq 137 ] && hang=1
    crashed "$rc" "$dir.err" && crash=1
    day=$(first_day "$dir.out")
    [ "$day" -lt "$expected" ] && lost=$((expected - day))
    read -r recovered message < <(recovery_of "$dir" "$dir.err")
    record "damage-$i" "$name" "$crash" "$hang" "$lost" "$recovered" "$message" "$(clean_next_start "$dir")"
}

# Kills a run at a random moment; $2 is "play" (autoplay) or "replay".
kill_trial() {
    local i=$1 what=$2 dir="$work/$2$1"
    RANDOM=$((seed * 100000 + 50000 + i))
    cp -a "$work/base" "$dir"
    local start hang=0
    start=$(level_in "$dir/settings.json")
    if [ "$what" = play ]; then
        dotnet "$app" --headless --autoplay 8 --seed "$i" --data-dir "$dir" >"$dir.run.out" 2>"$dir.run.err" &
        local pid=$!
        sleep "$((1 + RANDOM % 14)).$((RANDOM % 10))"
    else
        dotnet "$app" --headless --quit-after 600 --replay-day $((1 + RANDOM % (start - 1))) --debug --seed "$i" \
            --data-dir "$dir" >"$dir.run.out" 2>"$dir.run.err" &
        local pid=$! waited=0
        until grep -q "Replaying day" "$dir.run.out" "$dir.run.err" 2>/dev/null || [ $waited -ge $((hang_seconds * 10)) ]; do
            sleep 0.1; waited=$((waited + 1))
        done
        [ $waited -ge $((hang_seconds * 10)) ] && hang=1
        sleep "$((RANDOM % 3)).$((RANDOM % 10))"
    fi
    kill -9 "$pid" 2>/dev/null
    wait "$pid" 2>/dev/null
    local completed expected
    completed=$(grep -c ": complete" "$dir.run.out")
    expected=$((start + completed))
    # The restart: it must start, say what it recovered, and name a day no earlier than the last finished one.
    game --headless --autoplay 1 --seed "$i" --data-dir "$dir" >"$dir.out" 2>"$dir.err"
    local rc=$? crash=0 lost=0 day
    { [ "$rc" -eq 124 ] || [ "$rc" -eq 137 ]; } && hang=1
    crashed "$rc" "$dir.err" && crash=1
    grep -q "Unhandled exception" "$dir.run.err" && crash=1
    day=$(first_day "$dir.out")
    [ "$day" -lt "$expected" ] && lost=$((expected - day))
    read -r recovered message < <(recovery_of "$dir" "$dir.err")
    record "$what-$i" "killed in $what" "$crash" "$hang" "$lost" "$recovered" "$message" "$(clean_next_start "$dir")"
}

throttle() { while [ "$(jobs -rp | wc -l)" -ge "$jobs" ]; do wait -n; done; }

echo "Playing three levels for the base save..."
game --headless --autoplay 3 --seed 7 --data-dir "$work/base" >/dev/null 2>&1 || { echo "the base run failed" >&2; exit 1; }
rm -f "$work/base/analytics.jsonl"
echo "Base save: day $(level_in "$work/base/settings.json") (backup: day $(level_in "$work/base/settings.json.bak"))."

echo "Running $damage_trials damage trials, $kill_trials kills in play and $replay_trials kills in a replay ($jobs at a time)..."
for i in $(seq 1 "$damage_trials"); do throttle; damage_trial "$i" & done
for i in $(seq 1 "$kill_trials"); do throttle; kill_trial "$i" play & done
for i in $(seq 1 "$replay_trials"); do throttle; kill_trial "$i" replay & done
wait

summarise() { # label, file pattern
    cat "$work"/results/$2 2>/dev/null | awk -F'|' -v label="$1" '
        { n++; crash += $2; hang += $3; lost += $4; if ($4 > 0) lostRuns++; rec += $5; msg += ($5 && $6); clean += $7 }
        END { printf "%-28s %6d %7d %5d %11d %9d/%-6d %10d/%d\n", label, n, crash, hang, lost, msg, rec, clean, n }'
}

echo
printf "%-28s %6s %7s %5s %11s %16s %12s\n" "" "trials" "crashes" "hangs" "levels lost" "messages/recov." "clean next"
summarise "store damaged" "damage-*"
summarise "killed in play" "play-*"
summarise "killed in a replay" "replay-*"
summarise "all" "*"
echo
echo "Per kind of damage (trials, crashes, hangs, levels lost, recoveries with a message / recoveries):"
cut -d'|' -f1-6 "$work"/results/damage-* | sort | awk -F'|' '
    { k=$1; n[k]++; c[k]+=$2; h[k]+=$3; l[k]+=$4; r[k]+=$5; m[k]+=($5 && $6) }
    END { for (k in n) printf "  %-28s %3d %3d %3d %3d %3d/%d\n", k, n[k], c[k], h[k], l[k], m[k], r[k] }' | sort
lost_runs=$(cut -d'|' -f1,4 "$work"/results/* | awk -F'|' '$2 > 0' | wc -l)
[ "$lost_runs" -gt 0 ] && echo "Runs that lost levels: $lost_runs ($(cut -d'|' -f1,4 "$work"/results/* | awk -F'|' '$2 > 0 { print $1 }' | sort | uniq -c | awk '{ $1 = $1; print }' | paste -sd,))."
exit 0
